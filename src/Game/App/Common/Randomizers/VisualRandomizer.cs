using Restorer.Engine.Scenes;

namespace Restorer.App.Common.Randomizers;

/// <summary>Gives a repeated prop a random look each time it is enabled (unless <see cref="_changeOnEnable"/> is cleared).</summary>
public abstract class VisualRandomizer : Behaviour
{
    public bool _changeOnEnable = true;

    /// <summary>Replaces the shown choice with a new one drawn from the shared random generator.</summary>
    public abstract void ChangeVisual();

    protected override void OnEnable()
    {
        if (_changeOnEnable) ChangeVisual();
    }
}
