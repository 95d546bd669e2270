using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Progress.Tutorials;

/// <summary>A button's own accent layout: the rectangle the frame fits and where the frame is parented.</summary>
public sealed class AccentSettingsHolder : Behaviour
{
    public RectTransform? _target;
    public RectTransform? _parent;
    public AccentSettings _settings = new();

    public RectTransform? Target => _target;
    public RectTransform? Parent => _parent;
    public AccentSettings Settings => _settings;

    public void SetParent(RectTransform parent) => _parent = parent;
}
