/*
 * Checks which elements lie under the pointer, in what order, and which of them receives a press.
 * The first tests query RaycastAll directly through HitsAt; the later ones move or click the
 * scripted pointer and run a frame, because hover state and button events are updated there. Boxes
 * overlap on purpose, so a wrong order or a missed exclusion changes the result.
 */
using System.Numerics;
using Restorer.Engine.UI;

namespace Restorer.Engine.Tests.UI;

public class PointerRoutingTests : IDisposable
{
    private readonly PointerFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Keeps the order of the raycast, so the first name is the top-most element.
    /// </summary>
    private string[] HitsAt(float x, float y) => _ui.Input.RaycastAll(new Vector2(x, y)).Select(h => h.Graphic.Name).ToArray();

    [Fact]
    public void Hits_come_top_most_first_across_siblings_children_and_canvas_orders()
    {
        var low = _ui.Canvas("Low", sortOrder: 0);
        var back = PointerFixture.Box(low, "Back", 0, 0, 400, 400);
        PointerFixture.Box(back, "Child of back", 50, 50, 100, 100);
        PointerFixture.Box(low, "Front", 0, 0, 200, 200);
        var high = _ui.Canvas("High", sortOrder: 5);
        PointerFixture.Box(high, "Overlay", 0, 0, 120, 120);
        // A canvas made later but sorted lower still lies beneath.
        var lowest = _ui.Canvas("Lowest", sortOrder: -1);
        PointerFixture.Box(lowest, "Floor", 0, 0, 1920, 1080);

        // The canvas order decides first, which puts Overlay on top and Floor last. Within Low,
        // the later sibling Front covers Back together with Back's child, and a child lies above
        // its parent. At (300, 300) only Back and Floor are large enough to be hit.
        Assert.Equal(new[] { "Overlay", "Front", "Child of back", "Back", "Floor" }, HitsAt(60, 60));
        Assert.Equal(new[] { "Back", "Floor" }, HitsAt(300, 300));
        Assert.Equal(new[] { "Floor" }, HitsAt(1000, 1000));
    }

    [Fact]
    public void Non_targets_inactive_objects_and_groups_that_let_rays_through_are_not_hit()
    {
        // All boxes cover the same area and are added after Target, so any that was wrongly hit
        // would show up ahead of it. The group on Glass lets rays through both Glass itself and
        // the child inside it.
        var canvas = _ui.Canvas();
        PointerFixture.Box(canvas, "Target", 0, 0, 100, 100);
        PointerFixture.Box(canvas, "Decoration", 0, 0, 100, 100).GetComponent<Image>()!.RaycastTarget = false;
        PointerFixture.Box(canvas, "Hidden", 0, 0, 100, 100).SetActive(false);
        PointerFixture.Box(canvas, "Disabled", 0, 0, 100, 100).GetComponent<Image>()!.Enabled = false;
        var glass = PointerFixture.Box(canvas, "Glass", 0, 0, 100, 100).With(new CanvasGroup { BlocksRaycasts = false });
        PointerFixture.Box(glass, "Under glass", 0, 0, 100, 100);

        Assert.Equal(new[] { "Target" }, HitsAt(10, 10));
    }

    [Fact]
    public void A_scaled_element_is_hit_where_it_is_drawn()
    {
        var canvas = _ui.Canvas();
        var box = PointerFixture.Box(canvas, "Half", 0, 0, 200, 200);
        // With the pivot at its centre, placed at (100, 100), the box still spans 0 to 200 before
        // scaling. Half scale shrinks it to 50 to 150, so (20, 20) misses although it lies in the
        // unscaled rect.
        box.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        box.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(100, 100);
        box.GetComponent<RectTransform>()!.LocalScale = new Vector2(0.5f, 0.5f);

        Assert.Empty(HitsAt(20, 20));
        Assert.Equal(new[] { "Half" }, HitsAt(60, 60));
    }

    [Fact]
    public void Pointer_over_ui_follows_the_pointer_so_the_world_can_ignore_clicks_on_the_ui()
    {
        PointerFixture.Box(_ui.Canvas(), "Panel", 0, 0, 100, 100);

        _ui.Pointer.MoveTo(new Vector2(50, 50));
        _ui.Frame();
        Assert.True(_ui.Input.IsPointerOverUI);

        _ui.Pointer.MoveTo(new Vector2(500, 500));
        _ui.Frame();
        Assert.False(_ui.Input.IsPointerOverUI);
    }

    [Fact]
    public void A_covering_element_takes_the_press_from_a_button_beneath_it()
    {
        var canvas = _ui.Canvas();
        var button = PointerFixture.ButtonBox(canvas, "Button", 0, 0);
        // Cover comes later in the canvas and so lies on top. It has no click handling of its own,
        // yet the press must stop there instead of falling through to the button.
        PointerFixture.Box(canvas, "Cover", 0, 0, 100, 100);
        var clicks = 0;
        button.OnClick += () => clicks++;

        _ui.Click(new Vector2(50, 50));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_non_interactable_group_still_blocks_the_pointer_but_its_buttons_take_nothing()
    {
        var canvas = _ui.Canvas();
        var under = PointerFixture.ButtonBox(canvas, "Under", 0, 0);
        // Panel covers Under, and its group switches off Inside without opening a way to what lies
        // beneath. The first click therefore reaches neither button, though the pointer still
        // counts as over the UI.
        var panel = PointerFixture.Box(canvas, "Panel", 0, 0, 100, 100).With(new CanvasGroup { Interactable = false });
        var inside = PointerFixture.ButtonBox(panel, "Inside", 0, 0);
        var clicks = new List<string>();
        under.OnClick += () => clicks.Add("under");
        inside.OnClick += () => clicks.Add("inside");

        _ui.Click(new Vector2(50, 50));
        Assert.Empty(clicks);
        Assert.True(_ui.Input.IsPointerOverUI);

        // Turning the group back on revives Inside alone; Under stays covered.
        panel.GetComponent<CanvasGroup>()!.Interactable = true;
        _ui.Click(new Vector2(50, 50));
        Assert.Equal(new[] { "inside" }, clicks);
    }
}
