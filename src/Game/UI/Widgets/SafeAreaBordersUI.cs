/*
 * Covers the screen outside the safe area with up to four plain images. Rebuild reads the anchors
 * SafeAreaUI has set, destroys the borders of the previous run and adds one strip for each side
 * that has a gap. It runs once on waking and again after every OnApplied.
 */
using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.UI.Widgets;

/// <summary>Paints the strips of the screen outside the safe area, so nothing of the world shows around a notch.</summary>
public sealed class SafeAreaBordersUI : Behaviour
{
    public SceneObject _container = null!;
    public SafeAreaUI _safeAreaUI = null!;
    public Color _color = Color.Black;
    private List<SceneObject> _borders = new();

    protected override void Awake()
    {
        // Subscribing and then rebuilding at once works whichever of the two components wakes
        // first: anchors applied earlier are read here, later ones arrive through the event.
        _safeAreaUI.OnApplied += Rebuild;
        Rebuild();
    }

    protected override void OnDestroy() => _safeAreaUI.OnApplied -= Rebuild;

    /// <summary>The borders made by the last rebuild.</summary>
    public IReadOnlyList<SceneObject> Borders => _borders;

    private void Rebuild()
    {
        foreach (var border in _borders) SceneManager.Current.Destroy(border);
        _borders = new List<SceneObject>();
        var min = _safeAreaUI.RectTransform.AnchorMin;
        var max = _safeAreaUI.RectTransform.AnchorMax;
        // Anchors are fractions of the parent: a left inset of 0.05 gives a strip from (0, 0) to
        // (0.05, 1), and no inset gives no object.
        if (min.X > 0f) Add(Vector2.Zero, new Vector2(min.X, 1f));
        if (max.X < 1f) Add(new Vector2(max.X, 0f), Vector2.One);
        if (min.Y > 0f) Add(Vector2.Zero, new Vector2(1f, min.Y));
        if (max.Y < 1f) Add(new Vector2(0f, max.Y), Vector2.One);
    }

    private void Add(Vector2 anchorMin, Vector2 anchorMax)
    {
        var border = _container.Child("SafeBorder")
            .With(new RectTransform { AnchorMin = anchorMin, AnchorMax = anchorMax, SizeDelta = Vector2.Zero, Pivot = new Vector2(0.5f, 0.5f) })
            .With(new Image { Color = _color, RaycastTarget = false });
        _borders.Add(border);
    }
}
