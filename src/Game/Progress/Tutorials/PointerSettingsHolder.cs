using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Progress.Tutorials;

/// <summary>A button's own pointer layout, used in place of the presenter's default.</summary>
public sealed class PointerSettingsHolder : Behaviour
{
    public PointerSettings _settings = new();

    public PointerSettings Settings => _settings;

    public void SetTarget(RectTransform target) => _settings.Target = target;
}
