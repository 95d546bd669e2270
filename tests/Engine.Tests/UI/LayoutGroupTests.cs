/*
 * Checks where the horizontal, vertical and grid layout groups place their children, comparing
 * absolute rects worked out from padding, spacing and alignment. The row and column tests share
 * Fixture, which builds a group with sized children and lays it out; the grid test builds its own,
 * as its cells take their size from the group. Layout is run by calling SetLayout, so a change
 * made afterwards needs another call.
 */
using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using static Restorer.Engine.Tests.UI.UiFixture;

namespace Restorer.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// The group covers (100, 100) to (500, 300), so the expected rects include that offset.
    /// Children come back in the order of the sizes given.
    /// </summary>
    private static (SceneObject Group, RectTransform[] Children) Fixture(LayoutGroup layout, params Vector2[] sizes)
    {
        var (root, _) = CanvasRoot();
        var group = root.Box("Group", 100, 100, 400, 200).With(layout);
        var children = sizes.Select((s, i) =>
        {
            var rect = new RectTransform { SizeDelta = s };
            group.Child("Child " + i).With(rect);
            return rect;
        }).ToArray();
        layout.SetLayout();
        return (group, children);
    }

    /// <summary>
    /// Compares as many children as there are expected rects, so a test can leave trailing children
    /// out, as the one with an inactive child does.
    /// </summary>
    private static void AssertRects(RectTransform[] children, params Rect[] expected)
    {
        for (var i = 0; i < expected.Length; i++) AssertRect(expected[i], children[i].Rect, $"child {i}");
    }

    [Fact]
    public void Horizontal_rows_keep_child_widths_with_padding_spacing_and_alignment()
    {
        // The row is 50 + 5 + 100 = 155 wide, which leaves (380 - 155) / 2 = 112.5 before it. Each
        // child is centred vertically by itself: (160 - 40) / 2 = 60 and (160 - 60) / 2 = 50.
        var layout = new HorizontalLayoutGroup { Padding = new RectOffset(10, 10, 20, 20), Spacing = 5, ChildAlignment = TextAnchor.MiddleCenter };
        var (_, children) = Fixture(layout, new Vector2(50, 40), new Vector2(100, 60));

        // Content area 380 x 160 from (110, 120); the row is 155 wide, centred.
        AssertRects(children,
            new Rect(110 + 112.5f, 120 + 60, 50, 40),
            new Rect(110 + 112.5f + 55, 120 + 50, 100, 60));
    }

    [Fact]
    public void Horizontal_rows_that_control_child_size_share_the_width_and_fill_the_height()
    {
        // Three gaps of 10 leave 370 for four children, 92.5 each, and each starts 102.5 after the
        // one before. Their own 1 x 1 sizes must not matter.
        var layout = new HorizontalLayoutGroup { Spacing = 10, ChildControlWidth = true, ChildControlHeight = true };
        var (_, children) = Fixture(layout, new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1));

        AssertRects(children,
            new Rect(100, 100, 92.5f, 200), new Rect(202.5f, 100, 92.5f, 200),
            new Rect(305, 100, 92.5f, 200), new Rect(407.5f, 100, 92.5f, 200));
    }

    [Fact]
    public void Vertical_columns_stack_from_the_bottom_when_aligned_low_and_skip_inactive_children()
    {
        var layout = new VerticalLayoutGroup { Spacing = 10, ChildAlignment = TextAnchor.LowerRight, ChildControlWidth = true };
        var (group, children) = Fixture(layout, new Vector2(10, 50), new Vector2(10, 30), new Vector2(10, 999));
        // Fixture has already laid out all three children, so the layout is run again. The two
        // left need 50 + 10 + 30 = 90 and start at 300 - 90 = 210; the 999 tall child takes no
        // space or gap but remains a child of the group.
        children[2].SceneObject.SetActive(false);
        layout.SetLayout();

        AssertRects(children, new Rect(100, 210, 400, 50), new Rect(100, 270, 400, 30));
        Assert.Equal(3, group.Transform.ChildCount);
    }

    /// <summary>
    /// The corners are x, y pairs for the five cells. Flexible fits three columns, as 3 * 100 + 2 *
    /// 10 = 320 is within 340 and a fourth would need 430; the count is not used. One fixed row
    /// forces five columns, even though they run past the group's width.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 1, new[] { 0f, 0f, 110f, 0f, 220f, 0f, 0f, 60f, 110f, 60f })]
    [InlineData(GridConstraint.FixedColumnCount, 2, new[] { 0f, 0f, 110f, 0f, 0f, 60f, 110f, 60f, 0f, 120f })]
    [InlineData(GridConstraint.FixedRowCount, 1, new[] { 0f, 0f, 110f, 0f, 220f, 0f, 330f, 0f, 440f, 0f })]
    public void Grids_fill_rows_first_with_the_columns_their_constraint_gives(GridConstraint constraint, int count, float[] corners)
    {
        // 100 x 50 cells, 10 apart, in a 340-wide group: three columns fit when flexible.
        var layout = new GridLayoutGroup { CellSize = new Vector2(100, 50), Spacing = new Vector2(10, 10), Constraint = constraint, ConstraintCount = count };
        var (root, _) = CanvasRoot();
        var group = root.Box("Grid", 0, 0, 340, 400).With(layout);
        var cells = Enumerable.Range(0, 5).Select(i =>
        {
            var rect = new RectTransform();
            group.Child("Cell " + i).With(rect);
            return rect;
        }).ToArray();
        layout.SetLayout();

        for (var i = 0; i < 5; i++) AssertRect(new Rect(corners[2 * i], corners[2 * i + 1], 100, 50), cells[i].Rect, $"cell {i}");
    }
}
