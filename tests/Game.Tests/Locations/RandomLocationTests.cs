/*
 * Checks how LocationsService picks random location ids and recognises known ones. No location is
 * entered, so the service is built on a bare configuration. ScriptedRandom replaces the shared
 * random source where the draws matter: it supplies the indices and records each range requested,
 * so both the pick and the number of draws can be checked.
 */
using Restorer.Engine.Common;
using Restorer.Game.Tests.Common;
using Restorer.World.Locations;

namespace Restorer.Game.Tests.Locations;

public sealed class RandomLocationTests
{
    private static LocationsService Service(params (string Id, LocationType Type)[] locations)
    {
        var configuration = new LocationsConfiguration
        {
            Locations = locations.Select(l => new LocationConfig { Id = l.Id, AddressKey = "Location_" + l.Id, Type = l.Type }).ToArray(),
        };
        // The null arguments hold only because these tests stay with id lookups and never enter a
        // location.
        return new LocationsService(new LocationViewFactory(null!, null!), configuration, null!);
    }

    /// <summary>
    /// The office is left out of the draw, so index 0 is "flat", 1 is "kitchen" and 2 is "garage".
    /// </summary>
    private static readonly (string, LocationType)[] Board =
    {
        ("Shelter", LocationType.Office), ("flat", LocationType.Order), ("kitchen", LocationType.Order), ("garage", LocationType.Order),
    };

    [Fact]
    public void A_random_id_is_drawn_uniformly_over_the_order_locations_only()
    {
        var random = new ScriptedRandom(0, 2);
        using var _ = SharedRandom.Use(random);
        var service = Service(Board);

        Assert.Equal("flat", service.GetRandomId());
        Assert.Equal("garage", service.GetRandomId());
        // Four locations are configured but the range is 0 to 3 with the upper end excluded, one
        // index for each order location.
        Assert.All(random.Requests, r => Assert.Equal((0, 3), r));
    }

    [Fact]
    public void With_one_order_location_every_pick_is_that_location()
    {
        var service = Service(("Shelter", LocationType.Office), ("flat", LocationType.Order));

        for (var i = 0; i < 20; i++)
        {
            Assert.Equal("flat", service.GetRandomId());
            // The only candidate is also excluded, so redrawing cannot help and the last draw is
            // returned.
            Assert.Equal("flat", service.GetUniqueLocationId(new List<string> { "flat" }, 10));
        }
    }

    /// <summary>
    /// Attempts count the redraws after the first draw: with 2 attempts, draws 0, 0, 0 make three
    /// in all and the excluded "flat" is kept. Zero or negative attempts leave just the first draw.
    /// When every order location is excluded, one draw is returned at once, even with 10 attempts
    /// allowed.
    /// </summary>
    [Theory]
    // draws (indices into flat, kitchen, garage), excluded ids, attempts, expected id, draws made
    [InlineData(new[] { 0, 0, 1 }, new[] { "flat" }, 10, "kitchen", 3)]
    [InlineData(new[] { 2 }, new[] { "flat" }, 10, "garage", 1)]
    [InlineData(new[] { 0, 0, 0 }, new[] { "flat" }, 2, "flat", 3)]
    [InlineData(new[] { 0 }, new[] { "flat" }, 0, "flat", 1)]
    [InlineData(new[] { 0 }, new[] { "flat" }, -3, "flat", 1)]
    [InlineData(new[] { 1 }, new[] { "flat", "kitchen", "garage" }, 10, "kitchen", 1)]
    public void A_unique_id_redraws_excluded_ids_up_to_the_attempts_then_keeps_the_last_draw(
        int[] draws, string[] excluded, int attempts, string expected, int drawsMade)
    {
        var random = new ScriptedRandom(draws);
        using var _ = SharedRandom.Use(random);

        Assert.Equal(expected, Service(Board).GetUniqueLocationId(excluded.ToList(), attempts));
        Assert.Equal(drawsMade, random.Requests.Count);
    }

    /// <summary>
    /// The office counts as known here, although it is never drawn at random.
    /// </summary>
    [Theory]
    [InlineData("flat", true)]
    [InlineData("Shelter", true)]
    [InlineData("FLAT", false)]
    [InlineData("moon", false)]
    public void Location_ids_are_matched_exactly(string id, bool known)
    {
        Assert.Equal(known, Service(Board).HasAnyLocationWithId(id));
    }
}
