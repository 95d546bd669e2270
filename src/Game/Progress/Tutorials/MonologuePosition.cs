using Restorer.Engine.UI;

namespace Restorer.Progress.Tutorials;

/// <summary>A named place of the screen where monologues show; the id is its container's object name.</summary>
public sealed class MonologuePosition
{
    public string PositionId = "";
    public RectTransform? Container;
}
