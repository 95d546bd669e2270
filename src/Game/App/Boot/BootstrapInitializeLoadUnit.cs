using Restorer.Engine.Loop;
using Restorer.Services.Balance;

namespace Restorer.App.Boot;

/// <summary>Boot step 1: the frame rate and the balance tables.</summary>
public sealed class BootstrapInitializeLoadUnit
{
    private readonly BalanceLoader _balanceLoader;
    private readonly Clock _clock;

    public BootstrapInitializeLoadUnit(BalanceLoader balanceLoader, Clock clock)
    {
        _balanceLoader = balanceLoader;
        _clock = clock;
    }

    public string DescriptionToken => "BootstrapInitializeLoadUnit";

    public async Task LoadAsync(IProgress<float>? progress = null)
    {
        _clock.TargetFrameRate = 60;
        progress?.Report(0.75f);
        await _balanceLoader.Load();
        progress?.Report(1f);
    }
}
