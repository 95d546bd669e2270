/*
 * Follows a piece of trash from its first save record to its pick-up and its absence on later
 * visits. EnterGarage starts an order, starts the scene and enters the location; the tests then
 * step the world and compare the live components with the records in TrashDataProvider. Ending and
 * restarting the scene on the same WorldFixture stands for a later visit, so saved data must carry
 * over while components are made anew.
 */
using System.Numerics;
using Restorer.Game.Tests.Quests;
using Restorer.World.Trash;

namespace Restorer.Game.Tests.Trash;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which keeps this class from overlapping
/// others that use the balance tables.
/// </summary>
[Collection(Restorer.Game.Tests.Balance.BalanceTablesCollection.Name)]
public sealed class TrashPickUpTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no world or save data passes from
    /// one test to the next.
    /// </summary>
    private readonly WorldFixture _w = new("[]");

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The order comes first because its id becomes part of the record ids made on entry. Null
    /// skips the order.
    /// </summary>
    private void EnterGarage(string? orderLocation = "garage")
    {
        if (orderLocation != null) _w.StartOrder(orderLocation);
        _w.StartScene();
        _w.Enter("garage");
    }

    [Fact]
    public void The_first_entry_under_a_save_id_makes_one_unpicked_record_per_piece_and_a_second_entry_adds_none()
    {
        EnterGarage();
        var saved = _w.Data<TrashDataProvider>().Data!.Trash;
        var record = Assert.Single(saved);
        // The record id is the order's id, an underscore and the piece's instance id, so the same
        // piece gets a separate record under another order.
        Assert.Equal(_w.Orders.CurrentOrder!.Data.Id + "_trash_paper_1", record.Id);
        Assert.False(record.IsPickedUp);
        Assert.Equal(1f, record.Transform.PositionZ, 3);

        _w.EndScene();
        _w.StartScene();
        _w.Enter("garage");
        Assert.Single(saved);
        // The second entry must attach to the existing record object; an equal copy would not
        // receive later changes to the saved one.
        Assert.Same(record, _w.Trash.Trashes.Single().Data);
    }

    [Fact]
    public void A_piece_flies_part_by_part_and_is_picked_up_once_after_the_last_part_lands_then_stays_gone()
    {
        EnterGarage();
        _w.Step();
        var piece = Assert.Single(_w.LiveTrash());
        Assert.Equal(2, piece.Colliders.Count);
        var picked = 0;
        _w.Trash.OnPickedUp += _ => picked++;

        piece.PickUp(new Vector3(0, 1.5f, 0));
        // Colliders go off as soon as the flight starts, before anything is recorded.
        Assert.All(piece.Colliders, c => Assert.False(c.Collider.Enabled));
        _w.Step(3);
        // Partway through the flight neither the event nor the record may report a pick-up.
        Assert.Equal(0, picked);
        Assert.False(piece.Model!.Data.IsPickedUp);

        _w.Step(3);
        Assert.Equal(1, picked);
        Assert.True(piece.Model.Data.IsPickedUp);
        Assert.Empty(_w.LiveTrash());

        // A repeated PickUp on a collected piece must not raise the event again.
        piece.Model.PickUp();
        Assert.Equal(1, picked);

        _w.EndScene();
        _w.StartScene();
        _w.Enter("garage");
        _w.Step();
        Assert.Empty(_w.LiveTrash());
    }

    [Fact]
    public void A_flight_cut_short_by_the_scene_ending_records_nothing()
    {
        EnterGarage();
        _w.Step();
        var piece = Assert.Single(_w.LiveTrash());
        piece.PickUp(Vector3.Zero);
        _w.Step();

        _w.EndScene();
        // Steps well past the flight's normal length, so a flight that outlived its scene would
        // have landed and marked the record.
        _w.Step(10);

        Assert.False(_w.Data<TrashDataProvider>().Data!.Trash.Single().IsPickedUp);
    }

    /// <summary>
    /// The bare id matches only as the whole remainder after the order's prefix: "trash_paper_1" is
    /// accepted, while the shorter ending "paper_1" and the prefix "order-1" alone are not.
    /// </summary>
    [Theory]
    [InlineData("order-1_trash_paper_1", true)]
    [InlineData("trash_paper_1", true)]
    [InlineData("paper_1", false)]
    [InlineData("order-1", false)]
    public void A_piece_answers_to_its_full_record_id_and_to_its_bare_instance_id(string id, bool expected)
        => Assert.Equal(expected, new Restorer.World.Trash.Trash(new TrashData { Id = "order-1_trash_paper_1" }).IsIdEqual(id));
}
