using R3;
using Restorer.Services.Input;

namespace Restorer.Progress.Tutorials;

/// <summary>Completes once the player has moved by its delta since the condition began.</summary>
public sealed class MovementCompleteCondition : InputDeltaCondition
{
    private readonly MovementConditionData _data;

    public MovementCompleteCondition(IInputService inputService, string? json)
        : base(inputService)
    {
        _data = TutorialExtensions.Read<MovementConditionData>(json, "ConditionJSON");
    }

    protected override float Delta => _data.MovementDelta;

    protected override ReadOnlyReactiveProperty<float> Total(IInputService inputService) => inputService.MovementRx;
}
