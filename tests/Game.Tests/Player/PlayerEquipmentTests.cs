/*
 * Covers how a chosen tool ends up in the player's hand. Tests spawn a player through
 * `PlayerFixture`, pick an item through the equipment component or the tools grid, and compare the
 * held component, the item socket and the equip events gathered in `_equipped`. `Spawn` has to
 * come first, because `Tools` and `Equipment` are looked up on the fixture's view. Extra item
 * configurations go in before it, since the fixture initialises `ItemsService` while spawning.
 */
using System.Numerics;
using Restorer.Content.Tools;
using Restorer.Economy.Interior;
using Restorer.Engine.Logging;
using Restorer.World.Player;
using Restorer.World.Tools;

namespace Restorer.Game.Tests.Player;

/// <summary>The player holds the tools grid's current tool under its item socket, drawn on the held-tool layer.</summary>
public sealed class PlayerEquipmentTests : IDisposable
{
    private readonly PlayerFixture _f = new();
    private readonly List<ItemType> _equipped = new();

    public void Dispose() => _f.Dispose();

    private PlayerToolsComponent Tools => _f.View.SceneObject.GetComponent<PlayerToolsComponent>()!;
    private PlayerEquipmentComponent Equipment => _f.View.SceneObject.GetComponent<PlayerEquipmentComponent>()!;
    /// <summary>
    /// `Single` throws unless exactly one item has this type name, so a missing or doubled
    /// configuration entry fails here and not in a later assertion.
    /// </summary>
    private Item ItemOf(string type) => _f.Scope.Resolve<ItemsService>().Items.Single(i => i.Data.TypeName == type);

    private void Spawn()
    {
        _f.Spawn();
        // The handler is attached once the player has started and holds its first tool, so
        // `_equipped` records later equips only.
        Tools.OnToolEquipped += _equipped.Add;
    }

    [Fact]
    public void The_first_tool_is_held_at_start_under_the_socket_on_the_held_tool_layer()
    {
        Spawn();
        var held = Tools.CurrentItemComponent!;
        Assert.Same(_f.View.ItemSocket, held.Transform.Parent);
        Assert.All(held.SceneObject.GetComponentsInChildren<Engine.Scenes.Transform>(includeInactive: true),
            t => Assert.Equal(PlayerToolsComponent.HeldToolLayer, t.SceneObject.Layer));
        Assert.True(Tools.IsEquipedItem(ToolsContent.Hands));
        // A freshly built type with the same name also matches, so the comparison goes by value.
        Assert.True(Tools.IsEquipedItem(new ItemType("Hands")));
        Assert.False(Tools.IsEquipedItem(ToolsContent.Mop));
        Assert.False(Tools.IsEquipedItem(null));
    }

    [Fact]
    public void Choosing_the_mop_swaps_the_held_object_and_drops_the_socket_two_units_then_lifts_it_in_a_quarter_second()
    {
        Spawn();
        var hands = Tools.CurrentItemComponent!;
        var rest = _f.View.ItemSocket.LocalPosition;

        Equipment.EquipItem(ItemOf("Mop"));
        _f.View.SceneObject.GetComponent<PlayerEquipAnimation>()!.PlayAnimation(ItemOf("Mop"));

        Assert.Equal(new[] { ToolsContent.Mop }, _equipped);
        Assert.True(Tools.IsEquipedItem(ToolsContent.Mop));
        // No frame has been stepped yet, so the drop is immediate and only the lift takes time.
        Assert.Equal(rest.Y - 2f, _f.View.ItemSocket.LocalPosition.Y, 3);
        // 0.12 seconds is about half of the lift. The range stays 0.01 away from both ends, so it
        // proves movement without fixing the easing curve.
        _f.Seconds(0.12f);
        var halfway = _f.View.ItemSocket.LocalPosition.Y;
        Assert.InRange(halfway, rest.Y - 1.99f, rest.Y - 0.01f);

        // Restarting in mid-lift must drop from the rest height. Measured from the current height,
        // the offsets would add up and the socket would not return to `rest`.
        _f.View.SceneObject.GetComponent<PlayerEquipAnimation>()!.PlayAnimation(ItemOf("Hands"));
        Assert.Equal(rest.Y - 2f, _f.View.ItemSocket.LocalPosition.Y, 3);
        _f.Seconds(0.3f);
        Assert.True(Vector3.Distance(rest, _f.View.ItemSocket.LocalPosition) < 1e-4f);
        _f.Host.Step();
        Assert.True(hands.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Selecting_in_the_grid_reaches_the_hand_and_the_same_tool_again_does_nothing()
    {
        Spawn();
        ToolsGrid_Select("Mop");
        Assert.Equal(new[] { ToolsContent.Mop }, _equipped);
        var mop = Tools.CurrentItemComponent;

        Equipment.EquipItem(ItemOf("Mop"));
        Assert.Single(_equipped);
        // The same component instance shows that the held object was not rebuilt.
        Assert.Same(mop, Tools.CurrentItemComponent);
    }

    [Fact]
    public void An_item_that_is_not_a_tool_empties_the_hand_without_an_equip_event()
    {
        _f.Tools._tools.Add(new ItemConfig { _type = new ItemType("Vase"), _prefabId = "Vase", _purposeType = ItemPurposeType.None });
        Spawn();
        Equipment.EquipItem(ItemOf("Vase"));
        Assert.Empty(_equipped);
        Assert.Null(Tools.CurrentItemComponent);
        Assert.Null(Tools.ItemType);
        Assert.False(Tools.IsEquipedItem(ToolsContent.Hands));
    }

    [Fact]
    public void A_tool_without_a_template_is_logged_and_nothing_is_held()
    {
        _f.Tools._tools.Add(new ItemConfig { _type = new ItemType("Broom"), _prefabId = "Tool_Broom" });
        Spawn();
        Equipment.EquipItem(ItemOf("Broom"));
        Assert.Empty(_equipped);
        Assert.Null(Tools.CurrentItemComponent);
        Assert.False(Tools.IsEquipedItem(new ItemType("Broom")));
        Assert.Contains(_f.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("Tool_Broom does not exist"));
    }

    private void ToolsGrid_Select(string type)
    {
        var grid = _f.Grid;
        grid.Toggle();
        _f.Seconds(0.5f);
        // The index is a position among the views of the opened grid, so it is looked up only
        // after the grid has had half a second to open.
        var index = grid.TempViews.ToList().FindIndex(v => v.Model!.Data.TypeName == type);
        grid.SelectIndex(index);
        _f.Seconds(0.5f);
    }
}
