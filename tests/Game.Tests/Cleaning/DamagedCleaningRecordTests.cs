/*
 * Feeds hand-written broken JSON records through the normal Setup and Play path and checks that
 * cleaning still advances. A second test calls CleaningRecordRepair directly on a sound record to
 * show that it reports no change and logs no warning.
 */
using Newtonsoft.Json;
using Restorer.Engine.Logging;
using Restorer.World.Cleaning;

namespace Restorer.Game.Tests.Cleaning;

/// <summary>A damaged saved record still gives an object that cleans from its first layer, and the repair is logged.</summary>
public sealed class DamagedCleaningRecordTests : IDisposable
{
    private readonly CleaningRig _rig = new();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<string, string> Records => new()
    {
        { "negative layer index", "{\"Id\":\"Shelter_Window_1\",\"LayerIndex\":-3,\"Layers\":[]}" },
        { "null layer list", "{\"Id\":\"Shelter_Window_1\",\"LayerIndex\":0,\"Layers\":null}" },
        { "null layer entry and paintables", "{\"Id\":\"Shelter_Window_1\",\"Layers\":[null,{\"Id\":1,\"Paintables\":null}]}" },
        { "both", "{\"Id\":\"Shelter_Window_1\",\"LayerIndex\":-1,\"Layers\":null}" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_damaged_record_is_repaired_at_binding_and_its_first_layer_cleans(string kind, string json)
    {
        var cleaning = _rig.Spawn();
        var model = new CleanableObject(JsonConvert.DeserializeObject<CleaningData>(json)!);

        cleaning.Setup(model, model.Data.Id);
        cleaning.Play();
        _rig.Step(2);

        Assert.Same(cleaning.Layers[0], cleaning.CurrentLayer.CurrentValue);
        Assert.True(model.Data.LayerIndex == 0, $"{kind}: layer index {model.Data.LayerIndex}");
        // The list is filled up to one entry per layer, whether it began empty, null or with a
        // null entry.
        Assert.Equal(cleaning.Layers.Count, model.Data.Layers.Count);
        Assert.All(model.Data.Layers, l => Assert.NotNull(l.Paintables));

        // Passing the 95% threshold shows the repaired record is usable: the layer completes and
        // the index moves from 0 to 1.
        CleaningRig.WipeFraction(cleaning.Layers[0], 0.96f);
        _rig.Step(2);
        Assert.Equal(1, model.Data.LayerIndex);

        // The warning has to carry the record's id, so a log reader can tell which object was
        // repaired.
        Assert.Contains(_rig.Log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("Shelter_Window_1"));
        Assert.DoesNotContain(_rig.Log.Entries, e => e.Level == LogLevel.Exception);
    }

    [Fact]
    public void A_sound_record_is_left_alone()
    {
        var cleaning = _rig.Spawn();
        var model = CleaningRig.NewModel(cleaning);

        // False means nothing was changed; NewModel already makes one entry per layer.
        Assert.False(CleaningRecordRepair.Repair(model.Data));
        Assert.DoesNotContain(_rig.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
