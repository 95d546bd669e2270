using Restorer.Engine.Scenes;

namespace Restorer.App.Common.Randomizers;

/// <summary>A look made of one variant per category.</summary>
[Serializable]
public sealed class GroupVisual
{
    public string _name = "";
    public List<CategoryVisual> _category = new();

    private List<SceneObject> _selectedObjects = new();

    public List<CategoryVisual> Category => _category;

    public IReadOnlyList<SceneObject> SelectedObjects => _selectedObjects;

    /// <summary>Draws a variant of every category and shows its objects; a category without variants is skipped with a warning.</summary>
    public void Show()
    {
        foreach (var category in _category)
        {
            if (category.Variants.Count == 0)
            {
                Log.Default.W($"Visual category '{category.Name}' of group '{_name}' has no variants; nothing is shown for it");
                continue;
            }

            var variant = category.Variants.WeightedRandomElement();
            foreach (var obj in variant.Objects)
            {
                if (obj == null || obj.IsDestroyed) continue;
                obj.On();
                _selectedObjects.Add(obj);
            }
        }
    }

    public void Hide()
    {
        foreach (var obj in _selectedObjects) obj.Off();
        _selectedObjects.Clear();
    }
}
