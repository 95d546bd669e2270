/*
 * Holds an accent request in the service while the step is running. Start and Continue add it,
 * Pause and Dispose remove it, and the presenter reacts to those changes.
 */
using Restorer.Engine.Injection;

namespace Restorer.Progress.Tutorials;

/// <summary>Frames a button over a dimmed screen while it runs unpaused.</summary>
public sealed class AccentTutorialStep : TutorialStep
{
    /// <summary>
    /// The same object is added and removed each time, because the presenter finds its frames by
    /// reference.
    /// </summary>
    private readonly AccentTutorialData _data;
    private AccentService _accentService = null!;

    public AccentTutorialStep(TutorialElem config) : base(config)
        => _data = TutorialExtensions.Read<AccentTutorialData>(config.StepJSON, "StepJSON");

    [Inject]
    public void Construct(AccentService accentService) => _accentService = accentService;

    public override void Start()
    {
        base.Start();
        // If the step is already complete after the base start, no frame is requested.
        if (IsCompleted) return;
        _accentService.Add(_data);
    }

    public override void Dispose()
    {
        base.Dispose();
        _accentService.Remove(_data);
    }

    public override void Pause()
    {
        base.Pause();
        _accentService.Remove(_data);
    }

    public override void Continue()
    {
        base.Continue();
        _accentService.Add(_data);
    }
}
