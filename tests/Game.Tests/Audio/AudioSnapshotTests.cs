using Restorer.Content.Audio;
using Restorer.Services.Audio;

namespace Restorer.Game.Tests.Audio;

public sealed class AudioSnapshotTests : IDisposable
{
    private readonly AudioHarness _h = new(snapshots: new SnapshotSetup { Type = AudioSnapshot.Window, TransitionTime = 0.5f });

    public AudioSnapshotTests() => _h.Start();

    public void Dispose() => _h.Dispose();

    private float Duck => _h.Mixer.GetFloat(GameMixer.DuckParameter, out var db) ? db : float.NaN;

    [Fact]
    public void A_snapshot_is_reached_over_its_configured_time_and_the_players_music_volume_holds()
    {
        _h.Service.SetVolume(AudioGroup.Music, 0.5f);

        _h.Service.TransitTo(AudioSnapshot.Window);
        _h.Step(2);
        Assert.InRange(Duck, GameMixer.WindowDuckDb + 0.5f, -0.5f);

        _h.Step(4);
        Assert.Equal(GameMixer.WindowDuckDb, Duck, 3);
        Assert.Equal("Window", _h.Mixer.CurrentSnapshot?.Name);
        Assert.Equal(0.5f, _h.Service.GetVolume(AudioGroup.Music), 4);
    }

    [Fact]
    public void A_snapshot_without_a_configured_time_is_not_entered()
    {
        _h.Service.TransitTo(AudioSnapshot.Window);
        _h.Step(6);

        _h.Service.TransitTo(AudioSnapshot.Normal);
        _h.Step(6);

        Assert.Equal("Window", _h.Mixer.CurrentSnapshot?.Name);
        Assert.Equal(GameMixer.WindowDuckDb, Duck, 3);
    }
}
