/*
 * Switches off the objects of all groups in Awake; each ChangeVisual then hides the current group
 * before it draws and shows another.
 */
namespace Restorer.App.Common.Randomizers;

/// <summary>Shows one of several sets of objects.</summary>
public sealed class ObjectVisualRandomizer : VisualRandomizer
{
    public List<ObjectVisual> _visualGroups = new();

    private ObjectVisual? _currentVisual;

    public ObjectVisual? CurrentVisual => _currentVisual;

    public override void ChangeVisual()
    {
        // Hiding comes before showing, so an object listed in both the old and the new group ends
        // up on.
        if (_currentVisual != null)
            foreach (var visual in _currentVisual.Visuals) visual?.Off();
        _currentVisual = _visualGroups.GetRandomElement();
        foreach (var visual in _currentVisual.Visuals) visual?.On();
    }

    protected override void Awake()
    {
        foreach (var group in _visualGroups)
        foreach (var visual in group.Visuals)
            visual?.Off();
    }
}
