/*
 * Pins down how loading reconciles saved resource records with the configuration, and how the
 * service treats a record it cannot match. Each test lets the harness load stored text, or none
 * for a first start, and then compares the provider's records. The last test changes the records
 * after loading, to reach the service's own check.
 */
using Newtonsoft.Json;
using Restorer.Economy.Resources;

namespace Restorer.Game.Tests.Resources;

public sealed class SavedResourcesRepairTests
{
    [Fact]
    public void First_start_makes_one_record_per_configured_type_at_its_default_and_saves_them_under_the_container_key()
    {
        using var h = new ResourcesHarness(null, (ResourceType.Soft, 150f), (ResourceType.Exp, 0f));

        h.Provider.SaveData();

        Assert.Equal("""{"Resources":[{"Type":1,"Value":150.0},{"Type":2,"Value":0.0}]}""", h.Repository.Texts["ResourceDataContainer"]);
        Assert.Equal(150f, h.Soft.Value);
    }

    /// <summary>
    /// Stored records keep their order and values, and missing types are appended at their default:
    /// [type 2 at 7] becomes [type 2 at 7, type 1 at 150]. A stored 0 counts as present, so it is
    /// not refilled to 150.
    /// </summary>
    [Theory]
    [InlineData("lacks a configured type", """{"Resources":[{"Type":2,"Value":7.0}]}""", """[{"Type":2,"Value":7.0},{"Type":1,"Value":150.0}]""")]
    [InlineData("drops unconfigured types", """{"Resources":[{"Type":0,"Value":3.0},{"Type":1,"Value":42.5},{"Type":9,"Value":1.0}]}""", """[{"Type":1,"Value":42.5},{"Type":2,"Value":0.0}]""")]
    [InlineData("empty list", """{"Resources":[]}""", """[{"Type":1,"Value":150.0},{"Type":2,"Value":0.0}]""")]
    [InlineData("keeps a zero balance", """{"Resources":[{"Type":1,"Value":0.0},{"Type":2,"Value":5.0}]}""", """[{"Type":1,"Value":0.0},{"Type":2,"Value":5.0}]""")]
    [InlineData("no list member", """{}""", """[{"Type":1,"Value":150.0},{"Type":2,"Value":0.0}]""")]
    public void A_stored_list_gains_configured_types_at_their_default_and_loses_unknown_ones(string _, string stored, string expected)
    {
        using var h = new ResourcesHarness(stored, (ResourceType.Soft, 150f), (ResourceType.Exp, 0f));

        Assert.Equal(expected, JsonConvert.SerializeObject(h.Provider.Data!.Resources));
    }

    [Fact]
    public void A_type_listed_twice_gives_two_records_on_first_start_and_one_when_a_save_exists()
    {
        // First start takes both Soft entries, 1 and 2; repairing an empty saved list adds only
        // the first, 1.
        using var fresh = new ResourcesHarness(null, (ResourceType.Soft, 1f), (ResourceType.Soft, 2f));
        using var saved = new ResourcesHarness("""{"Resources":[]}""", (ResourceType.Soft, 1f), (ResourceType.Soft, 2f));

        Assert.Equal(new[] { 1f, 2f }, fresh.Provider.Data!.Resources.Select(r => r.Value));
        Assert.Equal(new[] { 1f }, saved.Provider.Data!.Resources.Select(r => r.Value));
    }

    [Fact]
    public void The_service_skips_a_record_whose_type_is_not_configured()
    {
        using var h = new ResourcesHarness(configs: (ResourceType.Soft, 10f));
        // Inserted after loading, because the load would already have dropped an unconfigured
        // type. The second Initialize then has to rebuild the service's list from the changed
        // records.
        h.Provider.Data!.Resources.Insert(0, new ResourceData { Type = ResourceType.Exp, Value = 3f });

        h.Service.Initialize();

        Assert.Equal(new[] { ResourceType.Soft }, h.Service.Resources.Select(r => r.Type));
    }
}
