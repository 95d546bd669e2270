using Restorer.Engine.Input;

namespace Restorer.Engine.Tests.Input;

/// <summary>Every callback of one action, in order, as "Phase" strings with their values.</summary>
public sealed class PhaseRecorder
{
    public PhaseRecorder(InputAction action)
    {
        action.Started += context => Record(context);
        action.Performed += context => Record(context);
        action.Canceled += context => Record(context);
    }

    public List<InputActionContext> Calls { get; } = new();

    public IEnumerable<InputActionPhase> Phases => Calls.Select(call => call.Phase);

    public void Clear() => Calls.Clear();

    private void Record(InputActionContext context) => Calls.Add(context);
}
