/*
 * Runs a scroll view through simulated pointer frames and through recorded draw commands. The
 * constructor builds viewport, content and rows afresh for each test and hooks lists that collect
 * clicked row numbers and reported positions. Pointer moves and wheel turns are queued first and
 * take effect in the following Frame call, so assertions come after it. With 1000 of content in a
 * 300 view, 700 can scroll; position 1 is the top and 0 the bottom.
 */
using System.Numerics;
using Restorer.Engine.UI;

namespace Restorer.Engine.Tests.UI;

/// <summary>
/// A scroll view 300 high over a column of ten 100-high buttons: the viewport clips drawing and the pointer,
/// and the wheel, a drag and code move the content within its bounds.
/// </summary>
public class ScrollViewTests : IDisposable
{
    private readonly PointerFixture _ui = new();
    private readonly ScrollRect _scroll;
    private readonly List<Button> _rows = new();
    private readonly List<int> _clicked = new();
    private readonly List<Vector2> _positions = new();

    public ScrollViewTests()
    {
        var canvas = _ui.Canvas();
        var viewport = PointerFixture.Box(canvas, "Viewport", 100, 100, 400, 300).With(new RectMask2D());
        var content = viewport.Child("Content").With(new RectTransform { SizeDelta = new Vector2(0f, 1000f) });
        for (var i = 0; i < 10; i++)
        {
            var row = PointerFixture.ButtonBox(content, "Row" + i, 0, i * 100, 400, 100);
            // Each handler needs its own copy: a for loop has one shared variable, so capturing i
            // would make every row record 10.
            var index = i;
            row.OnClick += () => _clicked.Add(index);
            _rows.Add(row);
        }

        _scroll = new ScrollRect { Viewport = viewport.GetComponent<RectTransform>(), Content = content.GetComponent<RectTransform>() };
        viewport.With(_scroll);
        _scroll.OnValueChanged += _positions.Add;
        _ui.Frame();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_row_outside_the_viewport_takes_no_click_and_its_drawing_is_clipped()
    {
        _ui.Click(new Vector2(200, 150));
        _ui.Click(new Vector2(200, 450)); // row 3 lies here, below the viewport's bottom edge
        Assert.Equal(new[] { 0 }, _clicked);

        var backend = new RecordingUiBackend();
        new UiRenderer(backend).Draw(_ui.Harness.Manager, 1920, 1080);
        var push = backend.Commands.First(c => c.Kind == UiDrawKind.PushClip);
        UiFixture.AssertRect(new Rect(100, 100, 400, 300), push.Rect, "the clip is the viewport");
        var pushAt = backend.Commands.ToList().IndexOf(push);
        var popAt = backend.Commands.ToList().FindIndex(c => c.Kind == UiDrawKind.PopClip);
        // Rows are not culled: only three fit in the view, yet all ten are issued and the clip
        // hides the rest.
        Assert.Equal(11, backend.Commands.Skip(pushAt).Take(popAt - pushAt).Count(c => c.Kind == UiDrawKind.Rect)); // the viewport and its ten rows
    }

    [Fact]
    public void The_wheel_scrolls_within_bounds_and_reports_the_normalised_position()
    {
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition);
        _ui.Pointer.MoveTo(new Vector2(200, 200));
        _ui.Pointer.Wheel(new Vector2(0f, -1f));
        _ui.Frame();

        // One wheel unit moves the content 80, so the position drops from 1 by 80/700, to about
        // 0.886.
        Assert.Equal(1f - 80f / 700f, _scroll.VerticalNormalizedPosition, 4);
        Assert.Single(_positions);

        // Fifty units ask for far more than the 620 left, so the position stops at exactly 0. Row
        // 9 then spans y 100 + 900 - 700 = 300 to 400.
        _ui.Pointer.Wheel(new Vector2(0f, -50f));
        _ui.Frame();
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition);
        _ui.Click(new Vector2(200, 350)); // the last row is now at the bottom of the view
        Assert.Equal(new[] { 9 }, _clicked);

        _ui.Pointer.Wheel(new Vector2(0f, -3f));
        _ui.Frame();
        Assert.Equal(2, _positions.Count); // pushing past the end moves nothing and reports nothing
    }

    [Fact]
    public void A_drag_moves_the_content_and_the_press_makes_no_click()
    {
        _ui.Pointer.MoveTo(new Vector2(200, 350));
        _ui.Pointer.Press();
        _ui.Frame();
        _ui.Pointer.MoveTo(new Vector2(200, 250));
        _ui.Frame();
        _ui.Pointer.MoveTo(new Vector2(200, 150));
        _ui.Pointer.Release();
        _ui.Frame();

        Assert.Empty(_clicked);
        Assert.Equal(1f - 200f / 700f, _scroll.VerticalNormalizedPosition, 4);
        // The 200 dragged up carries row 2 from y 300-400 to 100-200, so the same row is under the
        // pointer here. This plain click registers, which shows the drag cancelled only its own
        // press.
        _ui.Click(new Vector2(200, 150));
        Assert.Equal(new[] { 2 }, _clicked);
    }

    [Fact]
    public void A_disabled_view_ignores_the_wheel_but_code_still_positions_it()
    {
        _scroll.Enabled = false;
        _ui.Pointer.MoveTo(new Vector2(200, 200));
        _ui.Pointer.Wheel(new Vector2(0f, -2f));
        _ui.Frame();
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition);

        _scroll.VerticalNormalizedPosition = 0.5f;
        // Setting the position from code raises the event even while disabled. Single also proves
        // that the ignored wheel reported nothing.
        Assert.Equal(new Vector2(0f, 0.5f), _positions.Single());
        var corners = new Vector3[4];
        _rows[0].GetComponent<RectTransform>()!.GetWorldCorners(corners);
        // Half of 700 is 350, so row 0 moves up from y 100-200 to -250 to -150. Index 1 holds its
        // top-left corner and index 3 its bottom-right.
        Assert.Equal(new Vector3(100, 100 - 350, 0), corners[1]);
        Assert.Equal(new Vector3(500, 200 - 350, 0), corners[3]);
    }

    [Fact]
    public void A_mask_inside_a_mask_clips_to_both_and_hides_what_lies_outside_either()
    {
        var (root, canvas) = UiFixture.CanvasRoot();
        var outer = root.Box("Outer", 100, 100, 200, 200).With(new RectMask2D());
        var inner = outer.Box("Inner", 150, 50, 200, 100).With(new RectMask2D()).With(new Image());
        inner.Box("Beyond", 300, 0, 50, 50).With(new Image());

        var commands = UiFixture.Draw(canvas).Commands;

        var clips = commands.Where(c => c.Kind == UiDrawKind.PushClip).Select(c => c.Rect).ToArray();
        UiFixture.AssertRect(new Rect(100, 100, 200, 200), clips[0], "outer");
        // Inner spans x 250-450 on screen and outer ends at 300, which leaves a width of 50; its
        // height of 100 already fits.
        UiFixture.AssertRect(new Rect(250, 150, 50, 100), clips[1], "inner within outer");
        Assert.Equal(2, commands.Count(c => c.Kind == UiDrawKind.PopClip));
    }
}
