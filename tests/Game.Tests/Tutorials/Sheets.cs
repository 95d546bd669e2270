/*
 * Turns short C# descriptions into the JSON text of a tutorial sheet: Step builds a step's cells,
 * Row wraps steps under an id and trigger, and Of serialises the rows. Trigger, step and condition
 * data go through Text first, so they end up as JSON strings inside the outer JSON. Optional cells
 * without data are left out instead of being written as null.
 */
using Newtonsoft.Json;

namespace Restorer.Game.Tests.Tutorials;

/// <summary>Tutorial sheet texts built from short descriptions; data cells are written as JSON text, as the export writes them.</summary>
internal static class Sheets
{
    public static string Of(params Dictionary<string, object?>[] rows) => JsonConvert.SerializeObject(rows);

    public static Dictionary<string, object?> Row(string id, string trigger = "None", object? triggerData = null, bool priority = false,
        params Dictionary<string, object?>[] steps)
    {
        var row = new Dictionary<string, object?> { ["Id"] = id, ["TriggerType"] = trigger, ["Priority"] = priority, ["Arr"] = steps };
        if (triggerData != null) row["TriggerJSON"] = Text(triggerData);
        return row;
    }

    /// <summary>A step; by default an empty step completed by a click on <paramref name="button"/>.</summary>
    public static Dictionary<string, object?> Step(int order, string button = "next", string kind = "Empty", object? data = null,
        string condition = "Button", object? conditionData = null, float delay = 0f, bool pauseTime = false, bool pauseInput = false,
        bool pauseInteractions = false, bool pauseSave = false, string[]? allowed = null, bool popupBlock = false, object? close = null)
    {
        var step = new Dictionary<string, object?>
        {
            ["Order"] = order, ["StepType"] = kind, ["CompleteCondition"] = condition, ["StartDelay"] = delay,
            ["PauseTime"] = pauseTime, ["PauseInput"] = pauseInput, ["PauseInteractions"] = pauseInteractions,
            ["PauseSave"] = pauseSave, ["ForcePopupBlock"] = popupBlock,
        };
        if (data != null) step["StepJSON"] = Text(data);
        // A Button condition gets a cell even when no data is given: by default the one-element
        // list ["next"]. Other conditions get a cell only for data passed in.
        if (condition == "Button") step["ConditionJSON"] = Text(conditionData ?? new[] { button });
        else if (conditionData != null) step["ConditionJSON"] = Text(conditionData);
        if (allowed != null) step["AllowedButtons"] = Text(allowed);
        if (close != null) step["CloseWindows"] = Text(close);
        return step;
    }

    /// <summary>
    /// A string passes through as it is, since serialising it would add quotes; an object such as
    /// new { LookDelta = 1 } becomes {"LookDelta":1}.
    /// </summary>
    public static string Text(object data) => data as string ?? JsonConvert.SerializeObject(data);
}
