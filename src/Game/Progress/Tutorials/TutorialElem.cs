using Restorer.Engine.Tables;
using Restorer.Services.Balance;

namespace Restorer.Progress.Tutorials;

/// <summary>One step of a tutorial as the tutorial sheet holds it.</summary>
public sealed class TutorialElem : SheetRowElem
{
    private List<string>? _allowedButtonsList;
    private CloseWindowData? _closeWindowData;

    /// <summary>Consecutive steps with the same order run together; orders start at 1.</summary>
    public int Order { get; set; }

    /// <summary>JSON of the step's <see cref="Tutorials.CloseWindowData"/>; missing closes nothing.</summary>
    public string? CloseWindows { get; set; }

    /// <summary>Seconds between the start of the step's cluster and the step's start.</summary>
    public float StartDelay { get; set; }

    public TutorialStepType StepType { get; set; }

    public string? StepJSON { get; set; }

    public TutorialCompleteCondition CompleteCondition { get; set; }

    public string? ConditionJSON { get; set; }

    public bool PauseTime { get; set; }

    public bool PauseInput { get; set; }

    public bool PauseInteractions { get; set; }

    public bool PauseSave { get; set; }

    /// <summary>JSON array of the button ids that stay usable while the step runs.</summary>
    public string? AllowedButtons { get; set; }

    /// <summary>Holds back the popup queue even without other constraints.</summary>
    public bool ForcePopupBlock { get; set; }

    public List<string> AllowedButtonsList => _allowedButtonsList ??= SheetExt.ParseToStringList(AllowedButtons);

    public CloseWindowData CloseWindowData => _closeWindowData ??= ParseCloseWindowData(CloseWindows);

    /// <summary>Re-reads the cached lists, then logs what is wrong with the step's and the condition's data.</summary>
    public void Validate()
    {
        _closeWindowData = ParseCloseWindowData(CloseWindows);
        _allowedButtonsList = SheetExt.ParseToStringList(AllowedButtons);
        TutorialExtensions.TryDeserialize(StepType, StepJSON);
        TutorialExtensions.TryDeserialize(CompleteCondition, ConditionJSON);
    }

    public static CloseWindowData ParseCloseWindowData(string? text) =>
        text == null ? new CloseWindowData() : JsonConvertLog.DeserializeObject<CloseWindowData>(text) ?? new CloseWindowData();
}
