using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.UI.Windows;

/// <summary>An authoring aid for layered canvases: numbers the sort orders of the canvases under it in hierarchy order.</summary>
public sealed class CanvasSorter : Behaviour
{
    public List<Canvas> _canvasList = new();

    public void UpdateCanvasOrders()
    {
        _canvasList = SceneObject.GetComponentsInChildren<Canvas>(includeInactive: true).ToList();
        for (var i = 0; i < _canvasList.Count; i++) _canvasList[i].SortOrder = i;
    }
}
