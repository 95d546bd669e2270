using Restorer.Engine.Scenes;

namespace Restorer.Engine.UI;

/// <summary>
/// The root canvases of the loaded scenes and the persistent scene in draw order: ascending sort order, ties in
/// scene order. The walk over the trees is kept until a tree changes shape; the order is taken afresh each call.
/// </summary>
internal sealed class CanvasCollector
{
    private static readonly Comparison<(Canvas Canvas, int Index)> DrawOrder = static (a, b) => a.Canvas.SortOrder != b.Canvas.SortOrder
        ? a.Canvas.SortOrder.CompareTo(b.Canvas.SortOrder)
        : a.Index.CompareTo(b.Index);

    private readonly List<(Canvas Canvas, int Index)> _canvases = new();
    private SceneManager? _scenes;
    private long _version = -1;

    /// <summary>The canvases of <paramref name="scenes"/> to walk now; the list is reused by the next call.</summary>
    public List<(Canvas Canvas, int Index)> Collect(SceneManager scenes)
    {
        var version = SceneTree.Version;
        if (scenes != _scenes || version != _version)
        {
            _scenes = scenes;
            _version = version;
            _canvases.Clear();
            foreach (var scene in scenes.Loaded) CollectScene(scene);
            CollectScene(scenes.PersistentScene);
        }

        _canvases.Sort(DrawOrder);
        return _canvases;
    }

    private void CollectScene(Scene scene)
    {
        foreach (var root in scene.Roots) Collect(root);
    }

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        if (obj.GetComponent<Canvas>() is { } canvas)
        {
            if (canvas.Enabled) _canvases.Add((canvas, _canvases.Count));
            return;
        }

        foreach (var child in obj.Transform.ChildList) Collect(child.SceneObject);
    }
}
