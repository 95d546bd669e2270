/*
 * Sets the frame rate, awaits the balance tables, then loads the input document synchronously. If
 * the balance fails to load, the exception leaves LoadAsync before the input document is touched.
 */
using Restorer.Engine.Loop;
using Restorer.Services.Balance;
using Restorer.Services.Input;

namespace Restorer.App.Boot;

/// <summary>Boot step 1: the frame rate, the balance tables and the input actions document.</summary>
public sealed class BootstrapInitializeLoadUnit
{
    private readonly BalanceLoader _balanceLoader;
    private readonly Clock _clock;
    private readonly IInputDocumentLoader _input;

    public BootstrapInitializeLoadUnit(BalanceLoader balanceLoader, Clock clock, IInputDocumentLoader input)
    {
        _balanceLoader = balanceLoader;
        _clock = clock;
        _input = input;
    }

    public string DescriptionToken => "BootstrapInitializeLoadUnit";

    public async Task LoadAsync(IProgress<float>? progress = null)
    {
        // ApplicationDataLoadUnit sets the rate again later in the boot from its own constant, so
        // a change made only here lasts just until then.
        _clock.TargetFrameRate = 60;
        progress?.Report(0.75f);
        await _balanceLoader.Load();
        _input.LoadDocument();
        progress?.Report(1f);
    }
}
