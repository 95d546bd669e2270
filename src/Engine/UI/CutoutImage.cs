using Restorer.Engine.Rendering;

namespace Restorer.Engine.UI;

/// <summary>
/// A plain fill of its rectangle that leaves out the screen rectangles of its holes, so what lies beneath them shows
/// as if drawn above it. It is never a raycast target: a dimmer must not take the clicks it dims.
/// </summary>
public sealed class CutoutImage : Graphic
{
    private readonly List<float> _xs = new();
    private readonly List<float> _ys = new();
    private readonly List<Rect> _holeRects = new();

    public CutoutImage() => RaycastTarget = false;

    /// <summary>The elements to leave uncovered; read each time it draws. Inactive or destroyed ones are skipped.</summary>
    public IReadOnlyList<RectTransform> Holes { get; set; } = Array.Empty<RectTransform>();

    internal override void Draw(IUiBackend backend, Rect layoutRect, UiMapping mapping, float alpha)
    {
        var tint = TintWith(alpha);
        if (tint.A <= 0f) return;
        var area = UiClip.Normalise(mapping.Apply(layoutRect));
        _holeRects.Clear();
        var holes = Holes;
        for (var i = 0; i < holes.Count; i++)
        {
            var hole = holes[i];
            if (hole.IsDestroyed || !hole.SceneObject.ActiveInHierarchy) continue;
            var r = UiClip.Intersect(area, UiClip.Normalise(hole.ScreenRect));
            if (r.Width > 0f && r.Height > 0f) _holeRects.Add(r);
        }

        if (_holeRects.Count == 0)
        {
            backend.FillRect(area, tint);
            return;
        }

        // Cut the area along every hole edge and fill the cells no hole covers.
        _xs.Clear();
        _ys.Clear();
        _xs.Add(area.X);
        _xs.Add(area.Right);
        _ys.Add(area.Y);
        _ys.Add(area.Bottom);
        foreach (var r in _holeRects)
        {
            _xs.Add(r.X);
            _xs.Add(r.Right);
            _ys.Add(r.Y);
            _ys.Add(r.Bottom);
        }

        _xs.Sort();
        _ys.Sort();
        for (var row = 0; row + 1 < _ys.Count; row++)
        {
            var y0 = _ys[row];
            var y1 = _ys[row + 1];
            if (y1 <= y0) continue;
            var start = float.NaN;
            for (var column = 0; column + 1 < _xs.Count; column++)
            {
                var x0 = _xs[column];
                var x1 = _xs[column + 1];
                if (x1 <= x0) continue;
                var covered = IsCovered((x0 + x1) * 0.5f, (y0 + y1) * 0.5f);
                if (!covered && float.IsNaN(start)) start = x0;
                if (covered && !float.IsNaN(start))
                {
                    backend.FillRect(new Rect(start, y0, x0 - start, y1 - y0), tint);
                    start = float.NaN;
                }
            }

            if (!float.IsNaN(start)) backend.FillRect(new Rect(start, y0, area.Right - start, y1 - y0), tint);
        }
    }

    private bool IsCovered(float x, float y)
    {
        foreach (var r in _holeRects)
            if (x >= r.X && x < r.Right && y >= r.Y && y < r.Bottom) return true;
        return false;
    }
}
