namespace Restorer.Progress.Tutorials;

/// <summary>Closes a window by its id when it starts.</summary>
public sealed class CloseWindowStep : TutorialStep
{
    private readonly CloseWindowStepData _data;

    public CloseWindowStep(TutorialElem config) : base(config)
        => _data = TutorialExtensions.Read<CloseWindowStepData>(config.StepJSON, "StepJSON");

    public override void Start()
    {
        base.Start();
        WindowService.CloseById(_data.WindowId ?? "");
    }
}
