using System.Numerics;
using Restorer.Content.Cleaning;
using Restorer.Engine.Injection;
using Restorer.Engine.Input;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Game.Tests.UI;
using Restorer.Services.Audio;
using Restorer.World.Cleaning;

namespace Restorer.Game.Tests.Cleaning;

/// <summary>
/// A bare runtime with one open scene, a main camera and a container holding a recording audio service and
/// the outline handler; cleanable objects are made by the content builder and instantiated through it.
/// </summary>
internal sealed class CleaningRig : IDisposable
{
    private readonly IDisposable _capture;
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-cleaning-" + Guid.NewGuid().ToString("N"));

    public CleaningRig()
    {
        _capture = EngineLog.Capture(Log);
        Runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        Runtime.Scenes.RegisterScene("Test", scene => scene.CreateObject("Camera").With(Camera));
        _ = Runtime.Scenes.LoadSceneAsync("Test");
        Runtime.Step(Dt);

        var builder = new ContainerBuilder();
        builder.RegisterInstance<IAudioService>(Audio);
        builder.Register<CleanObjectsOutlineHandler>(Lifetime.Single).AsSelf();
        Scope = builder.Build(Runtime.EngineScope, Runtime.EntryPoints);
        Runtime.Bind();
    }

    public const float Dt = 1f / 60f;

    public GameRuntime Runtime { get; }
    public Scope Scope { get; }
    public MemoryLogSink Log { get; } = new();
    public RecordingAudioService Audio { get; } = new();
    public Camera Camera { get; } = new() { IsMain = true };
    public HeadlessInputBackend Input => (HeadlessInputBackend)Runtime.InputBackend;

    /// <summary>A room template with one 0.6 by 0.5 pane named <paramref name="name"/>, made cleanable by the content builder.</summary>
    public static SceneObject Room(string name = "Window_1")
    {
        var room = SceneObject.CreateTemplate("Room");
        room.Child(name, new Vector3(0, 1.2f, 0)).With(new MeshFilter(MeshPrimitives.Box(new Vector3(0.6f, 0.5f, 0.01f))));
        CleanablesContent.Apply(room);
        return room;
    }

    /// <summary>Instantiates <paramref name="template"/> (a fresh room by default) and steps until its object is ready.</summary>
    public World.Cleaning.Cleaning Spawn(SceneObject? template = null, Action<World.Cleaning.Cleaning>? beforeReady = null)
    {
        var room = Scope.Instantiate(template ?? Room());
        var cleaning = room.GetComponentInChildren<World.Cleaning.Cleaning>(includeInactive: true)!;
        beforeReady?.Invoke(cleaning);
        for (var i = 0; i < 5 && !cleaning.IsReady.CurrentValue; i++) Step();
        Assert.True(cleaning.IsReady.CurrentValue, "the object's layers never became ready");
        return cleaning;
    }

    /// <summary>A model over a fresh record with one entry per layer, as the facade makes it.</summary>
    public static CleanableObject NewModel(World.Cleaning.Cleaning cleaning, string saveId = "Shelter")
    {
        var data = new CleaningData { Id = saveId + "_" + cleaning.InstanceId, OrderId = saveId };
        foreach (var layer in cleaning.Layers) data.Layers.Add(new LayerData { Id = layer.Id });
        return new CleanableObject(data);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Dt);
        Runtime.Bind();
    }

    /// <summary>Steps until the current blink (or the next-frame callback standing in for it) has ended.</summary>
    public void FinishBlink() => Step(60);

    /// <summary>Places the main camera at the object's cleaning socket, as the close-up view does.</summary>
    public void LookThroughSocket(World.Cleaning.Cleaning cleaning)
    {
        Camera.Transform.Position = cleaning.CameraSocket!.Position;
        Camera.Transform.Rotation = cleaning.CameraSocket.Rotation;
    }

    /// <summary>Screen pixels (origin bottom-left) where the main camera sees <paramref name="world"/>.</summary>
    public Vector2 ScreenPoint(Vector3 world)
    {
        var viewport = Camera.WorldToViewportPoint(world);
        return new Vector2(viewport.X, viewport.Y) * Input.ScreenSize;
    }

    /// <summary>Erases the first <paramref name="texels"/> dirty texels of the layer's surface directly, as many brush strokes would.</summary>
    public static void Wipe(CMLayer layer, int texels)
    {
        var texture = layer.Paintables[0].Texture!;
        var pixels = texture.Texture.Pixels;
        for (var i = 0; i < pixels.Length && texels > 0; i += 4)
        {
            if (pixels[i + 3] <= 127) continue;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = 0;
            texels--;
        }

        texture.NotifyChanged();
    }

    /// <summary>Removes at least <paramref name="fraction"/> of the layer's measured start value.</summary>
    public static void WipeFraction(CMLayer layer, float fraction)
        => Wipe(layer, (int)MathF.Ceiling(fraction * layer.StartValue) - ((int)layer.StartValue - layer.Counter!.CountA));

    public void Dispose()
    {
        Scope.Dispose();
        Runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _capture.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
