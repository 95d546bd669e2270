namespace Restorer.Engine.Tweens;

/// <summary>A tween that changes nothing: an interval, or a callback at a point in time.</summary>
internal sealed class EmptyTween : Tween
{
    public EmptyTween(float duration) : base(duration)
    {
    }

    private protected override bool Render(float eased, int cycle, bool forward) => true;
}
