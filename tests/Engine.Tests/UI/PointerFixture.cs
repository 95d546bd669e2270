using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tests.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Engine.Tests.UI;

/// <summary>A loaded scene with pointer routing over a scripted pointer; the canvas is 1920x1080 layout units, one per pixel.</summary>
internal sealed class PointerFixture : IDisposable
{
    public PointerFixture()
    {
        Input = new UiInput(Harness.Manager, Pointer);
        Harness.Load("ui", _ => { });
    }

    public SceneHarness Harness { get; } = new();
    public ScriptedPointerSource Pointer { get; } = new();
    public UiInput Input { get; }

    public SceneObject Canvas(string name = "Canvas", int sortOrder = 0)
        => Harness.Manager.ActiveScene!.CreateObject(name).With(new Canvas { SortOrder = sortOrder });

    /// <summary>A filled box whose top-left corner is at (x, y) of its parent.</summary>
    public static SceneObject Box(SceneObject parent, string name, float x, float y, float width, float height)
        => parent.Child(name)
            .With(RectTransform.At(Vector2.Zero, new Vector2(x, y), new Vector2(width, height), pivot: Vector2.Zero))
            .With(new Image { Color = Color.White });

    public static Button ButtonBox(SceneObject parent, string name, float x, float y, float width = 100f, float height = 100f)
    {
        var button = new Button();
        Box(parent, name, x, y, width, height).With(button);
        return button;
    }

    /// <summary>One frame: pointer routing first, then the scene's updates, as the loop runs them.</summary>
    public void Frame(float dt = 1f / 60f)
    {
        Harness.Clock.Advance(dt);
        Input.Update();
        Harness.Manager.RunStarts();
        Harness.Manager.RunUpdates();
        Harness.Manager.RunLateUpdates();
        Harness.Manager.EndOfFrame();
    }

    public void Click(Vector2 at)
    {
        Pointer.Tap(at);
        Frame();
    }

    public void Dispose() => Harness.Dispose();
}
