/*
 * Subscribes to an action's three phase events on construction and never unsubscribes, so it
 * holds, in order, only what the action raises after that moment.
 */
using Restorer.Engine.Input;

namespace Restorer.Game.Tests.Input;

/// <summary>Records every phase an action raises.</summary>
public sealed class PhaseLog
{
    public PhaseLog(InputAction action)
    {
        action.Started += Record;
        action.Performed += Record;
        action.Canceled += Record;
    }

    public List<InputActionPhase> Phases { get; } = new();

    public int Performed => Phases.Count(phase => phase == InputActionPhase.Performed);

    private void Record(InputActionContext context) => Phases.Add(context.Phase);
}
