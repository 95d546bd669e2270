/*
 * Drives an object through its three layers by erasing texels directly and stepping frames, then
 * checks the record, the events and the current layer. The usual order is Spawn, Setup with a
 * model, Play, a wipe, two frames for the change to be noticed, and FinishBlink before the next
 * layer is worked on. WipeFraction counts what is already gone, so successive calls name totals,
 * not additions. Other tests start from records that are already complete, incomplete or at odds
 * with the surface.
 */
using R3;
using Restorer.World.Cleaning;

namespace Restorer.Game.Tests.Cleaning;

public sealed class LayerByLayerCleaningTests : IDisposable
{
    private readonly CleaningRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Each_layer_completes_once_at_the_threshold_then_the_next_becomes_current_and_the_last_cleans_the_object()
    {
        var cleaning = _rig.Spawn();
        var model = CleaningRig.NewModel(cleaning);
        var cleaned = 0;
        var allDone = 0;
        // Stays at -1 unless the completion handler runs, so a handler that never fired cannot
        // pass for one that saw no sounds.
        var soundsAtEnd = -1;
        model.OnCleaned += _ => cleaned++;
        cleaning.OnAllLayersComplete += () =>
        {
            allDone++;
            soundsAtEnd = _rig.Audio.Requested.Count;
        };
        cleaning.Setup(model, model.Data.Id);
        cleaning.Play();
        Assert.Equal(3, cleaning.Layers.Count);

        for (var i = 0; i < cleaning.Layers.Count; i++)
        {
            var layer = cleaning.Layers[i];
            Assert.Same(layer, cleaning.CurrentLayer.CurrentValue);
            var completions = 0;
            // Subscribing delivers the current value first; that is false here and adds nothing.
            // The subscription ends with each pass of the loop.
            using var _ = layer.IsCompleted.Subscribe(done => completions += done ? 1 : 0);

            CleaningRig.WipeFraction(layer, 0.94f);
            _rig.Step(2);
            Assert.False(layer.IsCompleted.CurrentValue);

            // Removes only the difference: with a start of 1000, 940 texels are gone already and
            // 20 more bring the total to 960, past the 950 needed.
            CleaningRig.WipeFraction(layer, 0.96f);
            _rig.Step(2);
            Assert.True(layer.IsCompleted.CurrentValue);
            Assert.Equal(1, completions);
            Assert.True(model.Data.Layers[i].IsCompleted);
            Assert.False(layer.SceneObject.ActiveSelf);
            Assert.Equal(i + 1, model.Data.LayerIndex);
            Assert.True(cleaning._blink!.IsPlaying, "a blink plays between layers");
            // Holds for the last layer too: its completion event waits until the blink has ended.
            Assert.Equal(0, allDone);

            _rig.FinishBlink();
            Assert.False(cleaning._blink.IsPlaying);
            Assert.Equal(1, completions);
        }

        Assert.Equal(1, allDone);
        Assert.Equal(1, cleaned);
        Assert.True(model.Data.IsCompleted);
        Assert.True(cleaning.IsClean);
        Assert.False(cleaning.IsUsing);
        Assert.True(cleaning._collider!.Enabled);
        Assert.False(cleaning._swipeCleanActivator!.SceneObject.ActiveSelf);
        Assert.Equal(new[] { nameof(Services.Audio.SoundType.CleanObject) }, _rig.Audio.Requested);
        // The sound was already requested when the completion event fired, so listeners can rely
        // on that order.
        Assert.Equal(1, soundsAtEnd);

        // Further idle frames would reveal an event that fires again.
        _rig.Step(10);
        Assert.Equal(1, allDone);
        Assert.Equal(1, cleaned);
    }

    [Fact]
    public void The_highlight_starts_pulsing_at_exactly_the_highlight_value_removed()
    {
        var cleaning = _rig.Spawn();
        var model = CleaningRig.NewModel(cleaning);
        cleaning.Setup(model, model.Data.Id);
        cleaning.Play();
        var layer = cleaning.Layers[0];
        // Rounded up because texels are whole: a start of 1001 gives 850.85, so 850 removed is not
        // enough and 851 is.
        var threshold = (int)MathF.Ceiling(layer.HighlightValue);
        Assert.Equal(0.85f * layer.StartValue, layer.HighlightValue);

        CleaningRig.Wipe(layer, threshold - 1);
        _rig.Step(2);
        Assert.False(layer.HighLight!.IsActive);

        CleaningRig.Wipe(layer, 1);
        _rig.Step(2);
        Assert.True(layer.HighLight.IsActive);
        Assert.InRange(layer.HighLight.CurrentAlpha, 0.1f, 0.4f);
        Assert.False(layer.IsCompleted.CurrentValue);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_layer_already_clean_when_it_becomes_current_completes_once_and_the_next_layer_still_completes(bool blinkRenderer)
    {
        var template = CleaningRig.Room();
        var first = _rig.Spawn(template);
        var model = CleaningRig.NewModel(first);
        // This setup writes the measured start values into the shared record; the second object
        // needs them to see that its middle layer has lost dirt.
        first.Setup(model, model.Data.Id);
        var middleStart = model.Data.Layers[1].StartValue;
        Assert.True(middleStart > 10);

        // The middle layer lost its dirt outside the game; its saved start value still says how much there was.
        var cleaning = _rig.Spawn(template, c =>
        {
            // Without a renderer the blink ends through a next-frame callback instead of an
            // animation, and the chain of layers must survive both.
            if (!blinkRenderer) c._blink!._meshRenderer = null;
            CleaningRig.Wipe(c.Layers[1], (int)(middleStart * 0.97f));
        });
        var bursts = cleaning.GetComponentInChildren<CMCompleteEffect>()!._particleSystem!;
        var allDone = 0;
        cleaning.OnAllLayersComplete += () => allDone++;
        cleaning.Setup(model, model.Data.Id);
        cleaning.Play();
        // Setup and Play already mark the middle layer complete in the record, yet the first layer
        // stays current, so order is kept.
        Assert.True(model.Data.Layers[1].IsCompleted);
        Assert.Same(cleaning.Layers[0], cleaning.CurrentLayer.CurrentValue);

        CleaningRig.WipeFraction(cleaning.Layers[0], 0.96f);
        _rig.Step(2);
        _rig.FinishBlink();
        // One burst belongs to the first layer and one to the middle layer, which needed no
        // further wiping.
        Assert.True(bursts.EmittedCount >= 2 * bursts._burstCount, "the already clean layer bursts as soon as it is current");
        _rig.FinishBlink();

        // The index went from 0 to 2 after a single wipe, because the middle layer completed by
        // itself.
        Assert.Equal(2, model.Data.LayerIndex);
        Assert.Same(cleaning.Layers[2], cleaning.CurrentLayer.CurrentValue);
        CleaningRig.WipeFraction(cleaning.Layers[2], 0.96f);
        _rig.Step(2);
        _rig.FinishBlink();

        Assert.Equal(3, model.Data.LayerIndex);
        Assert.Equal(1, allDone);
        Assert.True(model.Data.IsCompleted);
    }

    [Fact]
    public void A_record_saved_during_the_last_blink_is_treated_as_clean_without_sound_or_completion_event()
    {
        var cleaning = _rig.Spawn();
        var model = CleaningRig.NewModel(cleaning);
        // One past the last of three layers, while the record's own IsCompleted is not set: the
        // state between the last layer's completion and the end of its blink.
        model.Data.LayerIndex = 3;
        foreach (var layer in model.Data.Layers)
        {
            layer.IsCompleted = true;
            layer.StartValue = 1000;
        }

        var cleaned = 0;
        var allDone = 0;
        model.OnCleaned += _ => cleaned++;
        cleaning.OnAllLayersComplete += () => allDone++;

        cleaning.Setup(model, model.Data.Id);
        _rig.Step(3);

        Assert.True(model.Data.IsCompleted);
        // The model still reports the object as cleaned, once, while the object's own completion
        // event and the sound stay silent.
        Assert.Equal(1, cleaned);
        Assert.Equal(0, allDone);
        Assert.Empty(_rig.Audio.Requested);
        Assert.All(cleaning.Layers, l => Assert.False(l.SceneObject.ActiveSelf));
        Assert.False(cleaning._blink!.IsPlaying);
        Assert.DoesNotContain(_rig.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_record_missing_a_layer_entry_gets_a_fresh_one_and_extra_entries_are_left_alone()
    {
        var cleaning = _rig.Spawn();
        var model = CleaningRig.NewModel(cleaning);
        model.Data.Layers.RemoveAll(l => l.Id == 2);
        // Id 7 matches no layer of the object, so binding has no reason to touch this entry.
        var extra = new LayerData { Id = 7, StartValue = 5 };
        model.Data.Layers.Add(extra);

        cleaning.Setup(model, model.Data.Id);

        var fresh = Assert.Single(model.Data.Layers, l => l.Id == 2);
        // The layer must hold the very instance in the list, or later progress would be written to
        // a copy that is not saved.
        Assert.Same(fresh, cleaning.Layers[2].Data);
        // With no saved value to reuse, the start value comes from the texels counted now.
        Assert.Equal(cleaning.Layers[2].Counter!.CountA, fresh.StartValue);
        Assert.Equal(5, extra.StartValue);
        Assert.False(extra.IsCompleted);
    }
}
