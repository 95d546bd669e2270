/*
 * Keeps one monologue request in the service while the step is active: starting and continuing add
 * it, pausing and disposing remove it. The same data object is passed each time, because the
 * presenter matches requests by reference.
 */
using Restorer.Engine.Injection;

namespace Restorer.Progress.Tutorials;

/// <summary>Shows a monologue while it runs unpaused.</summary>
public sealed class MonologueTutorialStep : TutorialStep
{
    private MonologueService _monologueService = null!;
    private readonly MonologueTutorialData _data;

    public MonologueTutorialStep(TutorialElem config) : base(config)
        => _data = TutorialExtensions.Read<MonologueTutorialData>(config.StepJSON, "StepJSON");

    [Inject]
    public void Construct(MonologueService monologueService) => _monologueService = monologueService;

    public override void Start()
    {
        base.Start();
        // The base start may already complete the step, and a finished step must not show its
        // monologue.
        if (IsCompleted) return;
        _monologueService.Add(_data);
    }

    public override void Dispose()
    {
        base.Dispose();
        _monologueService.Remove(_data);
    }

    public override void Pause()
    {
        base.Pause();
        _monologueService.Remove(_data);
    }

    public override void Continue()
    {
        base.Continue();
        _monologueService.Add(_data);
    }
}
