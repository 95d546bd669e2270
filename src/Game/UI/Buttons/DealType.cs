namespace Restorer.UI.Buttons;

/// <summary>How a deal button completes: one step per deal, or all steps at once.</summary>
public enum DealType
{
    OneStep = 0,
    CompleteAllSteps = 1,
}
