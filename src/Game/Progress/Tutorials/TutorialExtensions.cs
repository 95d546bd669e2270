using Restorer.App.Common;
using Restorer.Economy.Resources;
using Restorer.Services.Balance;

namespace Restorer.Progress.Tutorials;

/// <summary>Reads the data texts of triggers, steps and conditions, and checks them for the data editors.</summary>
public static class TutorialExtensions
{
    /// <summary>Whether the trigger kind reads a data text.</summary>
    public static bool HasData(this TutorialTriggerType type) => type is TutorialTriggerType.Button or TutorialTriggerType.ContentUnlock;

    /// <summary>Whether the step kind reads a data text.</summary>
    public static bool HasData(this TutorialStepType type) =>
        type is >= TutorialStepType.Monologue and <= TutorialStepType.CloseWindow;

    /// <summary>Whether the condition kind reads a data text.</summary>
    public static bool HasData(this TutorialCompleteCondition type) =>
        type is TutorialCompleteCondition.Button or TutorialCompleteCondition.Timer
            or TutorialCompleteCondition.Look or TutorialCompleteCondition.Movement;

    /// <summary>The record a kind's data text holds; throws when a kind that needs data has none or an unreadable one.</summary>
    public static T Read<T>(string? json, string cell) where T : class
    {
        if (string.IsNullOrWhiteSpace(json)) throw new FormatException($"{cell} is missing");
        return JsonConvertLog.DeserializeObject<T>(json) ?? throw new FormatException($"{cell} '{json}' reads as nothing");
    }

    /// <summary>Parses the trigger's data as its kind's record, throwing on unreadable data; the record is dropped.</summary>
    public static object? Parse(TutorialTriggerType type, string? json) => type switch
    {
        TutorialTriggerType.Button => Read<ButtonTutorialData>(json, "TriggerJSON"),
        TutorialTriggerType.ContentUnlock => Read<ContentTutorialData>(json, "TriggerJSON"),
        _ => null,
    };

    public static object? Parse(TutorialStepType type, string? json) => type switch
    {
        TutorialStepType.Monologue => Read<MonologueTutorialData>(json, "StepJSON"),
        TutorialStepType.Pointer => Read<PointerTutorialData>(json, "StepJSON"),
        TutorialStepType.Accent => Read<AccentTutorialData>(json, "StepJSON"),
        TutorialStepType.AppendResource => Read<AppendResourceData>(json, "StepJSON"),
        TutorialStepType.PlayAnimation => Read<PlayAnimationData>(json, "StepJSON"),
        TutorialStepType.OpenWindow => Read<OpenWindowData>(json, "StepJSON"),
        TutorialStepType.CloseWindow => Read<CloseWindowStepData>(json, "StepJSON"),
        _ => null,
    };

    public static object? Parse(TutorialCompleteCondition type, string? json) => type switch
    {
        TutorialCompleteCondition.Button => Read<HashSet<string>>(json, "ConditionJSON"),
        TutorialCompleteCondition.Timer => Read<TimerConditionData>(json, "ConditionJSON"),
        TutorialCompleteCondition.Look => Read<LookConditionData>(json, "ConditionJSON"),
        TutorialCompleteCondition.Movement => Read<MovementConditionData>(json, "ConditionJSON"),
        _ => null,
    };

    /// <summary>Logs what is wrong with a trigger's data; only logs.</summary>
    public static void TryDeserialize(TutorialTriggerType type, string? json)
    {
        switch (Parse(type, json))
        {
            case ButtonTutorialData data when IsBlank(data.ButtonId):
            case ContentTutorialData content when IsBlank(content.Id):
                Log.Balance.E("Invalid button id");
                break;
        }
    }

    /// <summary>Logs what is wrong with a step's data; only logs.</summary>
    public static void TryDeserialize(TutorialStepType type, string? json)
    {
        switch (Parse(type, json))
        {
            case MonologueTutorialData monologue:
                if (IsBlank(monologue.MessageToken)) Log.Balance.E("Invalid MessageToken");
                if (IsBlank(monologue.Position)) Log.Balance.W("Invalid message Position");
                break;
            case PointerTutorialData pointer when IsBlank(pointer.ButtonId):
            case AccentTutorialData accent when IsBlank(accent.ButtonId):
            case PlayAnimationData animation when IsBlank(animation.ButtonId):
                Log.Balance.E("Invalid button id");
                break;
            case AppendResourceData resource when resource.ResourceType == ResourceType.None:
                Log.Balance.E($"{typeof(ResourceType).FullName} == None");
                break;
            case OpenWindowData open when IsBlank(open.WindowId):
            case CloseWindowStepData close when IsBlank(close.WindowId):
                Log.Balance.E("Invalid window id");
                break;
        }
    }

    /// <summary>Logs what is wrong with a condition's data; only logs.</summary>
    public static void TryDeserialize(TutorialCompleteCondition type, string? json)
    {
        switch (Parse(type, json))
        {
            case HashSet<string> ids when ids.Count == 0:
                Log.Balance.E("ButtonId`s count must be > 0");
                break;
            case TimerConditionData timer when timer.Duration < 0f:
                Log.Balance.E("Invalid timer time");
                break;
            case LookConditionData look when look.LookDelta < 0:
            case MovementConditionData movement when movement.MovementDelta < 0:
                Log.Balance.E("Invalid delta");
                break;
        }
    }

    private static bool IsBlank(string? text) => string.IsNullOrWhiteSpace(text);
}
