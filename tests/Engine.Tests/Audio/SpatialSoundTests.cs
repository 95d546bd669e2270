/*
 * Checks how the places of a source and a listener turn into the volume and pan of the playing
 * voice. Tests put both in a scene, start a clip and read the voice, either straight after Play or
 * after a further frame once something has changed. SpatialBlend decides how much of the
 * positional result is used. Rolloff with the minimum and maximum distance shapes the volume, and
 * the listener's rotation decides which side is right.
 */
using System.Numerics;
using Restorer.Engine.Audio;

namespace Restorer.Engine.Tests.Audio;

public class SpatialSoundTests
{
    /// <summary>
    /// Logarithmic gain is the minimum distance over the distance, held between both limits: 2 / 4
    /// = 0.5, and 2 / 20 = 0.1 from 20 onwards. Linear gain falls evenly to silence: (20 - 11) /
    /// (20 - 2) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloff.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloff.Logarithmic, 2f, 1f)]
    [InlineData(AudioRolloff.Logarithmic, 4f, 0.5f)]
    [InlineData(AudioRolloff.Logarithmic, 20f, 0.1f)]
    [InlineData(AudioRolloff.Logarithmic, 200f, 0.1f)]
    [InlineData(AudioRolloff.Linear, 2f, 1f)]
    [InlineData(AudioRolloff.Linear, 11f, 0.5f)]
    [InlineData(AudioRolloff.Linear, 20f, 0f)]
    [InlineData(AudioRolloff.Linear, 50f, 0f)]
    public void Distance_fades_by_the_rolloff_between_min_and_max(AudioRolloff rolloff, float distance, float expected)
    {
        using var h = new AudioHarness();
        h.Listener(Vector3.Zero);
        var source = h.Source(AudioHarness.Clip(5f), at: new Vector3(0, 0, distance));
        source.SpatialBlend = 1f;
        source.MinDistance = 2f;
        source.MaxDistance = 20f;
        source.Rolloff = rolloff;
        h.Frame();

        // The voice is read with no frame in between, so Play itself must apply the distance.
        source.Play();

        Assert.Equal(expected, h.Voice.Volume, 4);
    }

    /// <summary>
    /// Pan is the sideways share of the direction to the source: at (3, 0, 3) it is 3 / √18 =
    /// 0.7071.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0f, 1f)]
    [InlineData(-3f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 3f, 0f)]
    [InlineData(3f, 0f, 3f, 0.7071f)]
    public void Pan_follows_the_listeners_right_hand_side(float x, float y, float z, float expected)
    {
        using var h = new AudioHarness();
        // The listener stands away from the origin, so a pan worked out from world position alone
        // would fail.
        var listener = h.Listener(new Vector3(10, 0, 0));
        var source = h.Source(AudioHarness.Clip(5f), at: new Vector3(10 + x, y, z));
        source.SpatialBlend = 1f;
        h.Frame();
        source.Play();
        Assert.Equal(expected, h.Voice.Pan, 3);

        // Half a turn about the vertical axis swaps left and right, which flips the sign.
        listener.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        h.Frame();
        Assert.Equal(-expected, h.Voice.Pan, 3);
    }

    [Fact]
    public void Spatial_blend_mixes_flat_and_positional_sound_and_zero_ignores_position()
    {
        using var h = new AudioHarness();
        h.Listener(Vector3.Zero);
        var source = h.Source(AudioHarness.Clip(5f), at: new Vector3(8, 0, 0));
        source.MinDistance = 2f;
        source.MaxDistance = 100f;
        h.Frame();
        source.Play();
        Assert.Equal(1f, h.Voice.Volume);
        Assert.Equal(0f, h.Voice.Pan);

        // At distance 8 the positional gain is 2 / 8 = 0.25 and the pan is 1. Half of each mix
        // gives 0.5 * 1 + 0.5 * 0.25 = 0.625 and a pan of 0.5.
        source.SpatialBlend = 0.5f;
        h.Frame();
        Assert.Equal(0.625f, h.Voice.Volume, 4);
        Assert.Equal(0.5f, h.Voice.Pan, 4);
    }

    [Fact]
    public void Moving_the_source_or_the_listener_changes_the_sound_while_it_plays()
    {
        using var h = new AudioHarness();
        var first = h.Listener(Vector3.Zero);
        var source = h.Source(AudioHarness.Clip(5f), at: new Vector3(0, 0, 4));
        source.SpatialBlend = 1f;
        h.Frame();
        source.Play();
        Assert.Equal(0.25f, h.Voice.Volume, 4);

        source.Transform.Position = new Vector3(0, 0, 2);
        h.Frame();
        Assert.Equal(0.5f, h.Voice.Volume, 4);

        // The listener added later takes over. It stands exactly on the source, so the distance is
        // 0 and the volume must still be full.
        var second = h.Listener(new Vector3(0, 0, 2));
        h.Frame();
        Assert.Same(second, h.Audio.Listener);
        Assert.Equal(1f, h.Voice.Volume, 4);

        // Switching it off hands hearing back to the first listener, 2 units away.
        second.Enabled = false;
        h.Frame();
        Assert.Same(first, h.Audio.Listener);
        Assert.Equal(0.5f, h.Voice.Volume, 4);
    }
}
