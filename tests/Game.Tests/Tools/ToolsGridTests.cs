/*
 * Drives the HUD tools grid through a ToolsFixture and checks where its buttons land, which tool
 * is current and which button views stay in use. The grid keeps one button for the current tool at
 * its origin point and takes a view from the view factory for each other tool while it is open. A
 * test toggles, clicks or selects, then steps the fixture so the flight can finish before it looks
 * at TempViews. The factory's Actives list serves as the count of views in use: one while the grid
 * is closed, and one more for each listed tool while it is open.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Content.Tools;
using Restorer.Engine.Scenes;
using Restorer.World.Tools;

namespace Restorer.Game.Tests.Tools;

/// <summary>The HUD tools widget: the current button, the grid flying out and back, selecting a tool.</summary>
public sealed class ToolsGridTests
{
    /// <summary>
    /// The expected numbers are flat x, y pairs on a 156-unit raster, four cells to a row, with the
    /// current tool in cell 0. Cell n sits at x = -156 * (n % 4), y = -156 * (n / 4). With six
    /// tools the fifth button is cell 5, so column 1 and row 1 give (-156, -156). A single tool
    /// leaves nothing to lay out.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { -156f, 0f, -312f, 0f, -468f, 0f })]
    [InlineData(6, new[] { -156f, 0f, -312f, 0f, -468f, 0f, 0f, -156f, -156f, -156f })]
    [InlineData(1, new float[0])]
    public void Opening_lays_the_other_tools_out_row_by_row_after_the_origin(int tools, float[] expected)
    {
        using var f = new ToolsFixture(tools);
        f.Grid.Toggle();
        f.Step(5);

        var targets = f.Grid.TargetPositions.SelectMany(p => new[] { p.X, p.Y }).ToArray();
        Assert.Equal(expected, targets);
        // The current tool is not listed, hence one view fewer than there are tools. The count
        // also matters for the next check, because Zip stops at the shorter sequence and would
        // skip a surplus view.
        Assert.Equal(tools - 1, f.Grid.TempViews.Count);
        Assert.All(f.Grid.TempViews.Zip(f.Grid.TargetPositions), pair =>
        {
            Assert.Equal(pair.Second, pair.First.RectTransform.AnchoredPosition);
            Assert.Equal(Vector2.One, pair.First.RectTransform.LocalScale);
        });
    }

    [Fact]
    public void The_first_tool_is_current_at_start_with_its_icon_name_and_button_id()
    {
        using var f = new ToolsFixture();

        // Start-up itself raises one selection, so code that listens for selections hears about
        // the first tool without a click.
        var hands = Assert.Single(f.Selections);
        Assert.Same(f.Items.Items[0], hands);
        Assert.Same(hands, f.Grid.CurrentItem);
        var view = f.Grid.CurrentView!;
        Assert.Equal(ToolsContent.HandsButtonId, view.Button.Id);
        Assert.NotNull(view._icon!.Sprite);
        Assert.Equal(ToolIcons.Hands, view._icon.Sprite!.Name);
        Assert.Equal(ToolsContent.HandsNameToken, view._nameText!.Value);
        // Being a child of the origin point is what makes an anchored position of zero mean "in
        // the current slot".
        Assert.Same(f.Grid._originPoint.Transform, view.Transform.Parent);
    }

    [Fact]
    public void Selecting_a_tool_makes_it_current_once_and_the_next_opening_lists_the_previous_one()
    {
        using var f = new ToolsFixture(3);
        var hands = f.Grid.CurrentItem;
        // Drops the selection raised at start, so that the later Assert.Single counts the click
        // alone.
        f.Selections.Clear();
        ToolsFixture.Click(f.Grid.CurrentView!);
        f.Step(5);
        // The view has to be taken now, because TempViews is emptied once the selection has played
        // out.
        var mopButton = f.Grid.TempViews[0];
        ToolsFixture.Click(mopButton);
        f.Step(5);

        var mop = Assert.Single(f.Selections);
        Assert.Equal("Mop", mop!.Config.Type.Name);
        Assert.Same(mop, f.Grid.CurrentItem);
        // The clicked view itself becomes the current one and flies to the origin; no new view
        // replaces it. The former current view and the unchosen one go back, which leaves one
        // active view out of three.
        Assert.Same(mopButton, f.Grid.CurrentView);
        Assert.False(f.Grid.IsOpen);
        Assert.Empty(f.Grid.TempViews);
        Assert.Equal(Vector2.Zero, mopButton.RectTransform.AnchoredPosition);
        Assert.Single(f.ViewFactory.Actives);

        ToolsFixture.Click(f.Grid.CurrentView!);
        f.Step(5);
        // Models are compared by reference, so this shows that the same tool object returns to the
        // list after losing the current slot.
        Assert.Contains(f.Grid.TempViews, v => ReferenceEquals(v.Model, hands));
        Assert.DoesNotContain(f.Grid.TempViews, v => ReferenceEquals(v.Model, mop));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Opening_an_open_grid_or_closing_a_closed_one_does_nothing_and_closing_releases_the_buttons()
    {
        using var f = new ToolsFixture(4);
        f.Grid.Close();
        Assert.Single(f.ViewFactory.Actives);

        f.Grid.Open();
        f.Step(5);
        // A copy is needed, since closing empties TempViews and the released views are still
        // inspected at the end.
        var views = f.Grid.TempViews.ToArray();
        f.Grid.Open();
        // A second Open keeps the same views in the same order; taking new ones would leave the
        // first set active in the factory.
        Assert.Equal(views, f.Grid.TempViews);

        f.Grid.Close();
        f.Step(5);
        Assert.Empty(f.Grid.TempViews);
        Assert.Single(f.ViewFactory.Actives);
        Assert.All(views, v => Assert.False(v.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_animations_run_in_unscaled_time_so_a_stopped_clock_does_not_hold_them()
    {
        using var f = new ToolsFixture(3);
        // With a time scale of zero, scaled time stands still, so only an animation on unscaled
        // time can reach its end below.
        f.Runtime.Clock.TimeScale = 0f;
        f.Grid.Toggle();
        f.Step(5);
        Assert.False(f.Grid.IsAnimating);
        Assert.Equal(new Vector2(-156f, 0f), f.Grid.TempViews[0].RectTransform.AnchoredPosition);
    }

    // Presses that arrive while an animation runs; every one must leave the pool consistent.
    public static TheoryData<string, string[]> PressesDuringAnimations => new()
    {
        { "toggle twice while opening", new[] { "toggle", "frame", "toggle", "toggle", "settle" } },
        { "toggle while closing then reopen", new[] { "toggle", "settle", "toggle", "frame", "toggle", "frame", "toggle", "settle" } },
        { "select while opening", new[] { "toggle", "frame", "select0", "settle" } },
        { "select twice", new[] { "toggle", "settle", "select0", "frame", "select1", "frame", "toggle", "settle" } },
        { "toggle while selecting", new[] { "toggle", "settle", "select1", "frame", "toggle", "toggle", "settle", "toggle", "settle" } },
        { "clear while closing", new[] { "toggle", "settle", "toggle", "frame", "clear", "settle", "toggle", "settle" } },
    };

    /// <summary>
    /// Each script ends with a settle, so the checks see a grid at rest. The name serves only to
    /// label a failure.
    /// </summary>
    [Theory]
    [MemberData(nameof(PressesDuringAnimations))]
    public void Presses_during_an_animation_are_ignored_and_no_button_is_released_twice(string name, string[] script)
    {
        using var f = new ToolsFixture(4);
        foreach (var step in script)
        {
            switch (step)
            {
                case "toggle": f.Grid.Toggle(); break;
                // One short step of 0.05 leaves the animation under way, so the next press in the
                // script arrives in the middle of it.
                case "frame": f.Step(1, 0.05f); break;
                case "settle": f.Step(10); break;
                case "clear": f.Grid.ClearTempViews(); break;
                // The number after "select" is the index passed on: "select1" gives 1.
                default: f.Grid.SelectIndex(int.Parse(step["select".Length..])); break;
            }
        }

        Assert.True(f.Errors.Count() == 0, name + ": " + string.Join("\n", f.Errors));
        Assert.False(f.Grid.IsAnimating);
        // The current button plus the listed ones must account for every active view. With four
        // tools that is 4 when the grid ends open and 1 when it ends closed; a higher count means
        // a view was never given back.
        var expected = 1 + f.Grid.TempViews.Count;
        Assert.Equal(expected, f.ViewFactory.Actives.Count);
        // A view handed out twice would appear twice in the list and make the distinct count
        // smaller.
        Assert.Equal(f.ViewFactory.Actives.Count, f.ViewFactory.Actives.Distinct().Count());
        Assert.All(f.ViewFactory.Actives, v => Assert.True(v.SceneObject.ActiveSelf));
        Assert.Equal(f.Grid.IsOpen ? 3 : 0, f.Grid.TempViews.Count);
        Assert.Contains(f.Grid.CurrentView!, f.ViewFactory.Actives);
    }

    [Fact]
    public void Without_a_button_template_the_failure_is_logged_and_the_first_tool_is_still_current()
    {
        // The item view template is registered under the usual key but carries no button, so the
        // lookup finds a template and the creation of a button view from it fails.
        using var f = new ToolsFixture(2, assets =>
        {
            assets.AddTemplate(ToolsContent.HandsPrefabId, HeldToolTemplates.BuildHands, AssetLabel.Items);
            assets.AddTemplate(AssetKey.ItemView, () => SceneObject.CreateTemplate("NotAButton"));
            assets.AddAtlas(AssetKey.ItemsIconsAtlas, ToolIcons.BuildAtlas, AssetLabel.Atlas);
        });

        Assert.Contains(f.Errors, e => e.Contains("No 'Item View' found."));
        Assert.Contains(f.Errors, e => e.Contains("No 'Item View' prefab found during creation."));
        Assert.Null(f.Grid.CurrentView);
        // Selecting a tool does not depend on its view: the item is current although CurrentView
        // is null, and opening the grid then lists nothing instead of throwing.
        Assert.Same(f.Items.Items[0], f.Grid.CurrentItem);
        f.Grid.Toggle();
        f.Step(5);
        Assert.Empty(f.Grid.TempViews);
    }

    [Fact]
    public void Show_and_hide_switch_the_widget()
    {
        using var f = new ToolsFixture();
        f.Grid.Hide();
        // ActiveInHierarchy takes parents into account, so the check holds whether Hide switches
        // off the button or an object above it.
        Assert.False(f.Grid.CurrentView!.SceneObject.ActiveInHierarchy);
        f.Grid.Show();
        Assert.True(f.Grid.CurrentView!.SceneObject.ActiveInHierarchy);
    }
}
