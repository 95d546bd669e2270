/*
 * Checks how interior items in the scene are tied to their saved records, through the real
 * service, facade and factory of InteriorWorld. A test seeds records if it needs them, calls
 * StartScene, and then binds the pre-placed items with InitializeItemsOnScene; saved purchases
 * follow with InitializeBoughtItems. Restart saves and rebuilds everything, so whatever a test
 * finds afterwards has come through the saved data. Ids are the location id, an underscore, and
 * then either the instance id or a number.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Economy.Interior;
using Restorer.Engine.Logging;

namespace Restorer.Game.Tests.Interior;

public sealed class InteriorItemBindingTests : IDisposable
{
    private readonly InteriorWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_first_entry_saves_each_pre_placed_item_at_its_scene_pose_and_a_later_entry_puts_it_where_it_was_last_confirmed()
    {
        _w.StartScene();
        var items = _w.Location(("Sofa", "sofa_1", new Vector3(1, 0, 2)), ("Lamp", "lamp_1", new Vector3(-1, 0, 2)));
        _w.Facade.InitializeItemsOnScene(items);

        // Location id plus instance id: "Shelter" and "sofa_1" give "Shelter_sofa_1". The records
        // keep the order of the list.
        Assert.Equal(new[] { "Shelter_sofa_1", "Shelter_lamp_1" }, _w.Saved.Interior.Select(r => r.Id));
        // The first save is not a confirmed placement, so the counter starts at 0.
        Assert.All(_w.Saved.Interior, r => Assert.Equal((GameConst.ShelterLocation, 0), (r.OrderId, r.PlacedCounter)));
        Assert.Equal(("Sofa", 1f, 2f), (_w.Saved.Interior[0].TypeName, _w.Saved.Interior[0].Transform.PositionX, _w.Saved.Interior[0].Transform.PositionZ));

        var placed = new List<string>();
        _w.Service.OnPlaced += i => placed.Add(i.Data.Id);
        items[0].Transform.Position = new Vector3(0.5f, 0, -1);
        items[0].Transform.EulerAngles = new Vector3(0, 90, 0);
        // Confirming is what stores the moved pose, raises OnPlaced and brings the counter to 1.
        // The lamp is not confirmed and keeps its first record.
        items[0].ConfirmNewPlacement();
        Assert.Equal(new[] { "Shelter_sofa_1" }, placed);

        _w.Restart();
        _w.StartScene();
        // The scene offers the same starting poses as before, so the sofa can reach (0.5, 0, -1)
        // only by way of its record.
        var again = _w.Location(("Sofa", "sofa_1", new Vector3(1, 0, 2)), ("Lamp", "lamp_1", new Vector3(-1, 0, 2)));
        _w.Facade.InitializeItemsOnScene(again);

        Assert.Equal(new Vector3(0.5f, 0, -1), again[0].Transform.Position);
        Assert.Equal(90f, again[0].Transform.EulerAngles.Y, 3);
        Assert.Equal(1, again[0].Model!.PlacedCounter);
        Assert.Equal(new Vector3(-1, 0, 2), again[1].Transform.Position);
        // The second entry reuses the records by id and adds none.
        Assert.Equal(2, _w.Saved.Interior.Count);
    }

    [Fact]
    public void A_bought_item_is_made_at_the_player_saved_only_when_asked_and_comes_back_from_its_template_at_its_saved_pose()
    {
        _w.StartScene();
        _w.Facade.InitializeItemsOnScene(_w.Location(("Lamp", "lamp_1", Vector3.Zero)));

        var bought = _w.Facade.CreateInteriorItemView("Sofa", saveImmediately: false)!;
        // The lamp is already one model, so numbering starts at 1.
        Assert.Equal("Shelter_1", bought.Id);
        // This is where InteriorWorld puts the player.
        Assert.Equal(new Vector3(2, 0, 3), bought.Transform.Position);
        Assert.DoesNotContain(_w.Saved.Interior, r => r.Id == "Shelter_1");

        bought.Transform.Position = new Vector3(-2, 0, 1);
        // The purchase was made without saving, so its record is written here, after the move; the
        // confirmation then follows on an item that has one.
        _w.Facade.SaveItem(bought.Model!);
        bought.ConfirmNewPlacement();
        _w.Restart();
        _w.StartScene();
        _w.Facade.InitializeItemsOnScene(_w.Location(("Lamp", "lamp_1", Vector3.Zero)));
        // Comes after the pre-placed items are bound, which leaves just the saved items that have
        // no object in the scene yet.
        _w.Facade.InitializeBoughtItems();

        var restored = Assert.Single(_w.Live(), c => c.Id == "Shelter_1");
        Assert.Equal(new Vector3(-2, 0, 1), restored.Transform.Position);
        Assert.Equal("Sofa", restored.Model!.Config.Type.Name);
        // The lamp and the restored sofa: the lamp must not be made a second time from its own
        // record.
        Assert.Equal(2, _w.Live().Length);
    }

    /// <summary>
    /// The search starts at the number of models and goes up past ids held by a model or a record.
    /// With "a" and "2" there are two models, Shelter_2 is taken, so 3 is next. With "a" and a
    /// Piano record there is one model, since Piano is not configured, but Shelter_1 is still
    /// taken, so 2. With "1", "2" and the record Shelter_3, the search starts at 2, passes 2 and 3
    /// and stops at 4.
    /// </summary>
    public static TheoryData<string, string[], string[], string> IdChoices => new()
    {
        // case, pre-placed instance ids (all "Lamp"), extra saved records as "id:type", the first bought id
        { "no clash: the model count", new[] { "a", "b" }, Array.Empty<string>(), "Shelter_2" },
        { "a numeric instance id takes the count's number", new[] { "a", "2" }, Array.Empty<string>(), "Shelter_3" },
        { "a skipped record keeps its number", new[] { "a" }, new[] { "Shelter_1:Piano" }, "Shelter_2" },
        { "numbers taken in a row", new[] { "1", "2" }, new[] { "Shelter_3:Piano" }, "Shelter_4" },
    };

    [Theory]
    [MemberData(nameof(IdChoices))]
    public void A_bought_item_takes_the_first_number_from_the_model_count_up_that_nothing_uses(string @case, string[] instanceIds, string[] records, string expected)
    {
        foreach (var record in records)
        {
            var parts = record.Split(':');
            // Seeded before StartScene, because the service reads the records when it initialises.
            // The Shelter order id keeps them from being cleared as records of a vanished order.
            _w.Saved.Interior.Add(new ItemData { Id = parts[0], TypeName = parts[1], OrderId = GameConst.ShelterLocation });
        }

        _w.StartScene();
        _w.Facade.InitializeItemsOnScene(_w.Location(instanceIds.Select(i => ("Lamp", i, Vector3.Zero)).ToArray()));

        var bought = _w.Facade.CreateInteriorItemView("Sofa", saveImmediately: false);

        Assert.True(bought != null, @case);
        Assert.Equal(expected, bought.Id);
        // Single also proves that the new id does not double an existing model's.
        Assert.Single(_w.Service.Items, i => i.Data.Id == expected);
    }

    [Fact]
    public void A_cancelled_purchase_leaves_no_model_record_or_object_and_the_next_purchase_takes_its_number()
    {
        _w.StartScene();
        var first = _w.Facade.CreateInteriorItemView("Sofa", saveImmediately: false)!;
        // The purchase was never saved, so releasing it has to remove both the model and the
        // object, leaving nothing that still holds the number.
        _w.Facade.Release(first.Model!);
        _w.Step();

        Assert.Empty(_w.Service.Items);
        Assert.Empty(_w.Saved.Interior);
        Assert.Empty(_w.Live());
        // With no models left the count is 0 again, and Shelter_0 is free although the first sofa
        // had it.
        Assert.Equal("Shelter_0", _w.Facade.CreateInteriorItemView("Lamp", saveImmediately: false)!.Id);
    }

    [Fact]
    public void A_saved_item_of_a_type_no_longer_configured_and_a_second_item_with_a_bound_instance_id_are_left_out_with_an_error_and_keep_their_records()
    {
        _w.Saved.Interior.Add(new ItemData { Id = "Shelter_7", TypeName = "Piano", OrderId = GameConst.ShelterLocation });
        _w.StartScene();
        // Both items carry the instance id "sofa_1" and would share the id "Shelter_sofa_1"; the
        // first in the list gets it.
        var items = _w.Location(("Sofa", "sofa_1", new Vector3(1, 0, 0)), ("Lamp", "sofa_1", new Vector3(-1, 0, 0)));

        _w.Facade.InitializeItemsOnScene(items);
        _w.Facade.InitializeBoughtItems();

        Assert.Null(_w.Service.GetById("Shelter_7"));
        // The Piano record survives although no model was made for it, so the saved purchase is
        // not lost.
        Assert.Equal(new[] { "Shelter_7", "Shelter_sofa_1" }, _w.Saved.Interior.Select(r => r.Id));
        Assert.Same(items[0], _w.Facade.GetView("Shelter_sofa_1"));
        Assert.Null(items[1].Model);
        // The refused lamp stays in the scene as an object without a model.
        Assert.Equal(2, _w.Live().Length);
        Assert.Contains(_w.Log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("'Shelter_7'") && e.Line.Contains("'Piano'"));
        Assert.Contains(_w.Log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("instance id 'sofa_1'"));
    }

    [Fact]
    public void Records_of_another_active_order_stay_without_models_and_records_of_a_completed_or_vanished_order_go_at_the_next_scene_start()
    {
        var orders = _w.Scope.Resolve<Restorer.Economy.Orders.OrdersDataProvider>().Data!.Orders;
        orders.Add(new Restorer.Economy.Orders.OrderData { Id = "active", LocationId = "flat", Status = Restorer.Economy.Orders.OrderStatus.Active });
        orders.Add(new Restorer.Economy.Orders.OrderData { Id = "done", LocationId = "flat", Status = Restorer.Economy.Orders.OrderStatus.Completed });
        // "gone" matches no order at all, "done" a completed one and "active" a running one;
        // Shelter is the location itself and needs no order.
        foreach (var (id, order) in new[] { ("gone_1", "gone"), ("done_1", "done"), ("active_1", "active"), ("Shelter_1", GameConst.ShelterLocation) })
            _w.Saved.Interior.Add(new ItemData { Id = id, TypeName = "Sofa", OrderId = order });

        _w.StartScene();

        Assert.Equal(new[] { "active_1", "Shelter_1" }, _w.Saved.Interior.Select(r => r.Id));
        // The active order's record is kept but gets no model, because its items belong to a
        // different location from the current one.
        Assert.Equal(new[] { "Shelter_1" }, _w.Service.Items.Select(i => i.Data.Id));
    }

    [Fact]
    public void A_missing_template_is_logged_and_makes_no_item()
    {
        _w.StartScene();
        // StartScene has warmed the factory up with the configured prefabs, and Item_Piano is not
        // among them, so the lookup itself is what comes back empty.
        Assert.Null(Scope().Resolve<InteriorItemComponentFactory>().CreateItem("Item_Piano"));
        Assert.Contains(_w.Log.Lines, l => l.Contains("The interior item prefab with key Item_Piano does not exist during creation."));
    }

    private Restorer.Engine.Injection.Scope Scope() => _w.Scope;
}
