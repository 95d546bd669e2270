/*
 * Splits a combined pause request over one PauseModel per flag and relays the models' events as a
 * single pair for the whole game. Initialize has to run first: until it fills the list, Pause and
 * Continue reach nothing and IsPauseEnabled answers false.
 */
using Restorer.Engine.Injection;

namespace Restorer.Services.Pause;

/// <summary>The one place where parts of the game ask for time, sound, input or saving to stop.</summary>
public sealed class PauseService : IPauseService, IInitializable, IDisposable
{
    /// <summary>
    /// Models are visited in this order for Pause and Continue alike, so a mask of Time and Input
    /// reaches Input first.
    /// </summary>
    private static readonly PauseType[] Order =
    {
        PauseType.Input, PauseType.CursorLock, PauseType.CursorVision, PauseType.Audio, PauseType.Time,
        PauseType.Ad, PauseType.UIInput, PauseType.Save, PauseType.Interactions,
    };

    private readonly List<PauseModel> _components = new();

    public event Action<PauseType>? OnPause;
    public event Action<PauseType>? OnContinue;

    public void Initialize()
    {
        foreach (var type in Order)
        {
            var model = new PauseModel(type);
            model.OnPause += RaisePause;
            model.OnContinue += RaiseContinue;
            _components.Add(model);
        }
    }

    public void Dispose()
    {
        foreach (var model in _components)
        {
            model.OnPause -= RaisePause;
            model.OnContinue -= RaiseContinue;
        }
    }

    public void Pause(PauseType mask)
    {
        foreach (var model in _components)
            if (Within(model.Type, mask))
                model.Pause();
    }

    public void Continue(PauseType mask)
    {
        foreach (var model in _components)
            if (Within(model.Type, mask))
                model.Continue();
    }

    public bool IsPauseEnabled(PauseType mask) => _components.Any(m => Within(m.Type, mask) && m.IsPaused);

    /// <summary>
    /// True when kind has no bit outside mask: with Time and Audio (3), Audio gives 2 &amp; ~3 = 0
    /// and matches, while Input leaves 16 and does not.
    /// </summary>
    private static bool Within(PauseType kind, PauseType mask) => (kind & ~mask) == 0;

    private void RaisePause(PauseModel model) => OnPause?.Invoke(model.Type);
    private void RaiseContinue(PauseModel model) => OnContinue?.Invoke(model.Type);
}
