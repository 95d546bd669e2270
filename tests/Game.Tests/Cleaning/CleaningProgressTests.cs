/*
 * Checks what carries over between two objects made from one template when they share a saved
 * record, and how a surface snapshot travels through that record. The first test sets up a second
 * object on the model the first one advanced. The others push snapshot text through GetData,
 * UpdateData and SetData and compare raw pixels.
 */
using Newtonsoft.Json;
using Restorer.World.Cleaning;

namespace Restorer.Game.Tests.Cleaning;

public sealed class CleaningProgressTests : IDisposable
{
    private readonly CleaningRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Re_entry_keeps_completed_layers_hidden_shows_a_half_cleaned_layer_in_full_and_reuses_the_start_value()
    {
        var template = CleaningRig.Room();
        var first = _rig.Spawn(template);
        var model = CleaningRig.NewModel(first);
        first.Setup(model, model.Data.Id);
        first.Play();
        var starts = model.Data.Layers.Select(l => l.StartValue).ToArray();
        // Guards the later comparisons: start values left at zero would match each other and prove
        // nothing.
        Assert.All(starts, s => Assert.True(s > 10));
        CleaningRig.WipeFraction(first.Layers[0], 0.96f);
        _rig.Step(2);
        _rig.FinishBlink();
        CleaningRig.WipeFraction(first.Layers[1], 0.5f);
        _rig.Step(2);

        // The wipe runs before the layers are ready, so a fresh count would come out 1000 lower
        // than the saved start value. That difference shows which of the two the layer uses.
        var again = _rig.Spawn(template, c => CleaningRig.Wipe(c.Layers[1], 1000));
        again.Setup(model, model.Data.Id);

        Assert.False(again.Layers[0].SceneObject.ActiveSelf);
        Assert.Same(again.Layers[1], again.CurrentLayer.CurrentValue);
        Assert.Equal(starts, model.Data.Layers.Select(l => l.StartValue).ToArray());
        Assert.Equal(starts[1], again.Layers[1].StartValue);
        Assert.Equal(starts[1] - 1000, again.Layers[1].CurrentValue.CurrentValue);
        // Progress is measured against the 95% completion threshold, not the whole surface: with a
        // start of 20000, 1000 / 19000 gives about 0.053.
        Assert.Equal(1000 / (0.95f * starts[1]), again.Layers[1].Progress.CurrentValue, 4);
        Assert.Equal(1, model.Data.LayerIndex);
    }

    [Fact]
    public void A_clean_object_snapshots_its_surfaces_which_survive_json_base64_and_png_and_restore_the_same_texels()
    {
        var template = CleaningRig.Room();
        var first = _rig.Spawn(template);
        var model = CleaningRig.NewModel(first);
        model.Data.IsCompleted = true;
        model.Data.LayerIndex = 3;
        first.Setup(model, model.Data.Id);
        CleaningRig.Wipe(first.Layers[0], 5000);
        first.Layers[0].UpdateData();
        var saved = first.Layers[0].Paintables[0].Texture!;

        var container = new CleanableWindowDataContainer();
        container.AddData(model.Data);
        var restored = JsonConvert.DeserializeObject<CleanableWindowDataContainer>(JsonConvert.SerializeObject(container))!;
        var snapshot = Assert.Single(restored.Windows[0].Layers[0].Paintables);
        Assert.Equal(PaintableType.Dirt, snapshot.Type);
        Assert.Equal(Convert.ToBase64String(Convert.FromBase64String(snapshot.TextureData!)), snapshot.TextureData);

        var fresh = _rig.Spawn(template).Layers[0].Paintables[0];
        // The new surface must differ before SetData, or the equality below would hold without any
        // restore.
        Assert.NotEqual(saved.CountAlphaAbove(127), fresh.Texture!.CountAlphaAbove(127));
        fresh.SetData(snapshot.Type, snapshot.TextureData);

        Assert.Equal(saved.Texture.Pixels, fresh.Texture.Texture.Pixels);
        Assert.Equal(saved.CountAlphaAbove(127), fresh.Texture.CountAlphaAbove(127));
    }

    [Theory]
    [InlineData(PaintableType.Highlight, "valid")]
    [InlineData(PaintableType.Dirt, null)]
    [InlineData(PaintableType.Dirt, "")]
    [InlineData(PaintableType.Dirt, "not base64 at all!")]
    [InlineData(PaintableType.Dirt, "iVBORw0KGgo=")]
    public void A_snapshot_of_another_type_an_empty_one_or_a_broken_one_leaves_the_authored_dirt(PaintableType type, string? text)
    {
        var paintable = _rig.Spawn().Layers[0].Paintables[0];
        // Pixels is the live array, so a copy is needed; otherwise the final check would compare
        // the array with itself.
        var before = (byte[])paintable.Texture!.Texture.Pixels.Clone();
        // The marker is swapped for a real snapshot, then the pixels are cleared. Only the type
        // mismatch is left to reject it, and an accepted snapshot would show as non-zero pixels.
        if (text == "valid")
        {
            CleaningRig.Wipe(paintable.GetComponentInParent<CMLayer>()!, 100);
            text = paintable.GetData().TextureData;
            paintable.Texture.Texture.Pixels.AsSpan().Clear();
            before = (byte[])paintable.Texture.Texture.Pixels.Clone();
        }

        paintable.SetData(type, text);

        Assert.Equal(before, paintable.Texture.Texture.Pixels);
    }
}
