/*
 * Quit merely sets a flag that can be polled through IsQuitRequested; the Quitting handlers run
 * separately, when RaiseQuitting is called.
 */
using Restorer.Engine.Logging;

namespace Restorer.Engine.Loop;

/// <summary>The runtime's <see cref="IApplication"/>.</summary>
public sealed class ApplicationLifetime : IApplication
{
    private volatile bool _quitRequested;
    private bool _quittingRaised;

    public event Action? Quitting;

    public bool IsQuitRequested => _quitRequested;

    public bool ScreenNeverSleeps { get; set; }

    public void Quit() => _quitRequested = true;

    internal void RaiseQuitting()
    {
        if (_quittingRaised) return;
        // Set before the handlers run, so a handler that leads back here does not start a second
        // round.
        _quittingRaised = true;
        if (Quitting == null) return;
        // Invoked one by one, so a handler that throws is logged and the rest still run.
        foreach (var handler in Quitting.GetInvocationList().Cast<Action>())
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }
}
