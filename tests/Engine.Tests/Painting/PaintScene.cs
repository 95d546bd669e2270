using System.Numerics;
using Restorer.Engine.Painting;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tests.Scenes;

namespace Restorer.Engine.Tests.Painting;

/// <summary>A loaded scene with the painting pass in its frames, and helpers to place paintable surfaces.</summary>
internal sealed class PaintScene : IDisposable
{
    private readonly SceneHarness _harness = new();

    public PaintScene()
    {
        Scene = _harness.Load("paint", _ => { });
        Painting = PaintingSystem.For(_harness.Manager);
    }

    public SceneManager Manager => _harness.Manager;
    public Scene Scene { get; }
    public PaintingSystem Painting { get; }
    public long FrameCount => _harness.Clock.FrameCount;

    /// <summary>A paintable surface with a fully dirty texture (opaque grey, or the given one).</summary>
    public PaintableMesh Add(string name, Mesh mesh, int width, int height, Vector3? at = null, Texture2D? source = null)
    {
        var obj = Scene.CreateObject(name);
        obj.Transform.Position = at ?? Vector3.Zero;
        var paintable = new PaintableMesh();
        obj.With(new MeshFilter(mesh))
            .With(new MeshRenderer(new Material(Shader.Lit)))
            .With(new PaintableTexture { Source = source ?? Texture2D.Solid(width, height, new Color(0.5f, 0.5f, 0.5f)) })
            .With(paintable);
        return paintable;
    }

    public ChannelCounter AddCounter(string name, params PaintableMesh[] surfaces)
    {
        var counter = new ChannelCounter();
        counter.Textures.AddRange(surfaces.Select(s => s.Texture!));
        Scene.CreateObject(name).With(counter);
        return counter;
    }

    /// <summary>One frame as the loop runs it, with the painting pass after the late updates.</summary>
    public void Frame(Action? during = null)
    {
        _harness.Clock.Advance(1f / 60f);
        Manager.RunStarts();
        Manager.RunUpdates();
        during?.Invoke();
        Manager.RunLateUpdates();
        Painting.EndFrame();
        Manager.EndOfFrame();
    }

    public void Dispose() => _harness.Dispose();

    /// <summary>Texels whose alpha byte is above <paramref name="threshold"/>, counted the slow way.</summary>
    public static int Recount(Texture2D texture, byte threshold)
    {
        var count = 0;
        for (var i = 3; i < texture.Pixels.Length; i += 4)
            if (texture.Pixels[i] > threshold) count++;
        return count;
    }

    public static bool IsErased(Texture2D texture, int x, int y)
    {
        var i = (y * texture.Width + x) * 4;
        return texture.Pixels[i] == 0 && texture.Pixels[i + 1] == 0 && texture.Pixels[i + 2] == 0 && texture.Pixels[i + 3] == 0;
    }
}
