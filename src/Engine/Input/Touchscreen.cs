/*
 * Exposes the first touch of a list as three controls, each registered under a short name and a
 * "primaryTouch/" alias, so the caller's list order decides which finger counts.
 */
namespace Restorer.Engine.Input;

/// <summary>The touchscreen as bindings see it: its primary (first) touch as "press", "position" and "delta" (also under "primaryTouch/").</summary>
public sealed class Touchscreen : InputDevice
{
    internal Touchscreen(string name = "Touchscreen", bool isVirtual = false) : base("Touchscreen", name, isVirtual)
    {
        Press = Add(new ButtonControl("press"), "primaryTouch/press");
        Position = Add(new Vector2Control("position"), "primaryTouch/position");
        Delta = Add(new Vector2Control("delta") { IsDelta = true }, "primaryTouch/delta");
    }

    public ButtonControl Press { get; }

    public Vector2Control Position { get; }

    public Vector2Control Delta { get; }

    internal void Sample(IReadOnlyList<Touch> touches)
    {
        if (touches.Count == 0)
        {
            // With no touches the press ends and the delta goes to zero, but Position is not
            // written and keeps the last touch's place.
            Press.Set(false);
            Delta.Set(System.Numerics.Vector2.Zero);
            return;
        }

        var primary = touches[0];
        Press.Set(primary.IsInProgress);
        Position.Set(primary.Position);
        Delta.Set(primary.Delta);
    }
}
