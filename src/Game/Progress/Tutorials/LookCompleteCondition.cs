using R3;
using Restorer.Services.Input;

namespace Restorer.Progress.Tutorials;

/// <summary>Completes once the player has looked around by its delta since the condition began.</summary>
public sealed class LookCompleteCondition : InputDeltaCondition
{
    private readonly LookConditionData _data;

    public LookCompleteCondition(IInputService inputService, string? json)
        : base(inputService)
    {
        _data = TutorialExtensions.Read<LookConditionData>(json, "ConditionJSON");
    }

    protected override float Delta => _data.LookDelta;

    protected override ReadOnlyReactiveProperty<float> Total(IInputService inputService) => inputService.LookRx;
}
