using System.Numerics;
using Restorer.App.Boot;
using Restorer.Content.Locations;
using Restorer.Economy.Interior;
using Restorer.Engine.Physics;

namespace Restorer.Game.Tests.Arrangement;

/// <summary>The authored rooms: every pre-placed item can be picked up and put straight back where it stands.</summary>
public sealed class PrePlacedItemsContentTests
{
    public static TheoryData<string> Locations()
    {
        var data = new TheoryData<string>();
        foreach (var config in LocationsContent.Configs()) data.Add(config.Id);
        return data;
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void Every_pre_placed_item_picked_up_and_confirmed_where_it_stands_is_accepted(string locationId)
    {
        using var game = new ArrangementGame();
        // Outside an order every room saves under the office's id; the office's records must not move this room's items.
        if (locationId != GameConst.ShelterLocation) game.Saved.Interior.Clear();
        game.EnterLocation(locationId);
        var items = game.Live().Where(i => i.InstanceId != "" && i.Model != null).ToArray();
        Assert.NotEmpty(items);

        var refused = new List<string>();
        foreach (var item in items)
        {
            var position = item.Transform.Position;
            var rotation = item.Transform.Rotation;
            game.Service.StartReplacing(item, bought: false);
            // Turned back as the player would with the rotation steps, so it is tested in its authored pose.
            item.Transform.Rotation = rotation;
            game.Aim(position, from: position + new Vector3(0f, 2.2f, 0.001f));
            game.Step();
            game.Service.Confirm();
            if (game.Service.Target == null && item.Model!.PlacedCounter == 1
                && Vector3.Distance(position, item.Transform.Position) < 0.02f) continue;

            refused.Add($"{item.InstanceId} at {position}: now at {item.Transform.Position}, touching {string.Join(", ", Blockers(game, item))}");
            game.Service.Cancel();
            game.StepSeconds(0.5f);
        }

        Assert.True(refused.Count == 0, string.Join("\n", refused));
    }

    private static IEnumerable<string> Blockers(ArrangementGame game, BaseInteriorItemComponent item)
    {
        if (item.Collider is not BoxCollider box) return new[] { "(no box collider)" };
        var results = new Collider[16];
        var t = box.Transform;
        var count = Physics.OverlapBox(t.TransformPoint(box.Center), box.Size * 0.5f * Vector3.Abs(t.LossyScale), t.Rotation,
            game.Configuration.CollisionLayerMask, results);
        return results.Take(count).Where(c => !c.Transform.IsChildOf(item.Transform))
            .Select(c => $"{c.SceneObject.Name} (layer {c.Layer}{(c.IsTrigger ? ", trigger" : "")}, {c.Bounds})");
    }
}
