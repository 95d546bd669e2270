/*
 * Passes the cleaning service's start event on to Execute, whichever object it concerns. It
 * listens from Initialize until Dispose, and each start in between executes it again.
 */
using Restorer.World.Cleaning;

namespace Restorer.Progress.Tutorials;

/// <summary>Fires when any cleanable object starts being cleaned.</summary>
public sealed class CleanStartTrigger : TutorialTrigger
{
    private readonly CleanableObjectService _cleanableObjectService;

    public CleanStartTrigger(CleanableObjectService cleanableObjectService) => _cleanableObjectService = cleanableObjectService;

    public override void Initialize() => _cleanableObjectService.OnStartCleaning += OnStartCleaning;

    public override void Dispose() => _cleanableObjectService.OnStartCleaning -= OnStartCleaning;

    private void OnStartCleaning(CleanableObject model) => Execute();
}
