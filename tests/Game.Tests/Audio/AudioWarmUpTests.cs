using Restorer.Services.Audio;

namespace Restorer.Game.Tests.Audio;

public sealed class AudioWarmUpTests : IDisposable
{
    private readonly AudioHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Only_sound_data_of_the_local_label_is_ready_after_warm_up_and_the_rest_loads_by_its_address()
    {
        var builds = 0;
        var far = _h.Beep();
        _h.Sound("Near", _h.Beep());
        _h.Runtime.Assets.Add("Far", () =>
        {
            builds++;
            return far;
        });
        _h.Start();

        _h.Service.CreateLocalSound("Far").Play();
        Assert.Empty(_h.Service.Emitters);
        _h.Service.CreateLocalSound("Near").Play();
        Assert.Single(_h.Service.Emitters);

        _h.Await(_h.Service.CreateRemoteSound("Far")).Play();
        _h.Await(_h.Service.CreateRemoteSound("Far")).Play();
        _h.Service.CreateLocalSound("Far").Play();

        Assert.Equal(1, builds);
        Assert.Equal(4, _h.Service.Emitters.Count);
        Assert.All(_h.Service.Emitters.Skip(1), e => Assert.Same(far, e.Data));
    }

    [Fact]
    public void A_remote_sound_that_cannot_be_loaded_fails_with_the_loading_error_and_none_asks_for_nothing()
    {
        _h.Start();

        var failed = _h.Service.CreateRemoteSound("Nowhere");
        Assert.Throws<KeyNotFoundException>(() => _h.Await(failed));

        _h.Await(_h.Service.CreateRemoteSound(SoundType.None)).Play();
        Assert.Empty(_h.Service.Emitters);
    }
}
