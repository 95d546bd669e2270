using Restorer.Engine.UI;

namespace Restorer.Progress.Tutorials;

/// <summary>
/// The elements a tutorial points at or frames right now. Every tutorial dimmer leaves them uncovered, so the button a
/// step waits for is never drawn under a dimmer.
/// </summary>
public sealed class TutorialSpotlight
{
    private readonly List<RectTransform> _holes = new();

    public IReadOnlyList<RectTransform> Holes => _holes;

    public void Add(RectTransform rect) => _holes.Add(rect);

    /// <summary>Takes back one addition of that element.</summary>
    public void Remove(RectTransform rect)
    {
        var index = _holes.IndexOf(rect);
        if (index >= 0) _holes.RemoveAt(index);
    }
}
