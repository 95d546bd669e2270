using Restorer.Engine.Scenes;

namespace Restorer.App.Common.Randomizers;

/// <summary>Shows one group of variants at a time, one variant per category; every other listed object stays off.</summary>
public sealed class CategoryVisualRandomizer : VisualRandomizer
{
    public List<GroupVisual> _groups = new();
    public List<SceneObject> _allVisalObjects = new();

    private GroupVisual? _current;

    public GroupVisual? Current => _current;

    /// <summary>Lists every object any variant can show, once each, in group, category, variant and object order.</summary>
    public void Validate()
    {
        _allVisalObjects.Clear();
        foreach (var group in _groups)
        foreach (var category in group.Category)
        foreach (var variant in category.Variants)
        foreach (var obj in variant.Objects)
        {
            if (obj != null && !_allVisalObjects.Contains(obj)) _allVisalObjects.Add(obj);
        }
    }

    public override void ChangeVisual()
    {
        _current?.Hide();
        _current = _groups.GetRandomElement();
        _current.Show();
    }

    protected override void Awake()
    {
        foreach (var obj in _allVisalObjects) obj?.Off();
    }
}
