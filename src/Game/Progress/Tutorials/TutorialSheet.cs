/*
 * Checks each tutorial row after the sheet has been read and marks the rows that cannot run.
 * PostLoad asks FindProblems for pairs of field and message; a row with at least one pair gets
 * IsRunnable set to false and one reported error per pair, but stays in the sheet. FindProblems
 * builds on the errors already in the container, so the cells must have been read first. Check
 * does the trial parsing and turns a parse exception into such a pair.
 */
using Restorer.Engine.Tables;

namespace Restorer.Progress.Tutorials;

/// <summary>
/// The tutorial sheet of the balance file, in the order the tutorials are created. A row the game cannot run
/// (an unsupported kind, a step that could never complete, unreadable data) is reported by row and field and
/// left out, so the other tutorials still load.
/// </summary>
public sealed class TutorialSheet : Sheet<TutorialRow>
{
    /// <summary>
    /// TriggerType sits on the row itself and the other two on the elements of Arr, which is why
    /// FindProblems compares them both as a whole field name and as a last segment.
    /// </summary>
    private static readonly string[] EnumColumns =
        { nameof(TutorialRow.TriggerType), nameof(TutorialElem.StepType), nameof(TutorialElem.CompleteCondition) };

    public override void PostLoad(SheetConvertingContext context)
    {
        base.PostLoad(context);
        foreach (var row in this)
        {
            var problems = FindProblems(row, context);
            if (problems.Count == 0) continue;
            row.IsRunnable = false;
            foreach (var (field, message) in problems)
                context.Report(new SheetError(Name, row.Index, row.Id, field, message + "; the tutorial is left out"));
        }
    }

    private List<(string Field, string Message)> FindProblems(TutorialRow row, SheetConvertingContext context)
    {
        var problems = new List<(string, string)>();
        // A bad enumeration cell was reported and skipped while reading, which leaves the kind at None.
        var unreadable = new HashSet<string>(StringComparer.Ordinal);
        foreach (var error in context.Container.Errors)
        {
            if (error.Sheet != Name || error.RowId != row.Id || error.Field == null) continue;
            // The dot in the suffix stops a longer name with the same ending from matching. Add
            // returns false for a field already seen, so repeated errors on one field give one
            // problem.
            if (EnumColumns.Any(c => error.Field == c || error.Field.EndsWith("." + c, StringComparison.Ordinal)) && unreadable.Add(error.Field))
                problems.Add((error.Field, "the kind could not be read"));
        }

        // Stops here because a kind left at None would only add misleading follow-on messages,
        // such as "step kind None is not supported".
        if (unreadable.Count > 0) return problems;
        Check(problems, nameof(TutorialRow.TriggerJSON), () => TutorialExtensions.Parse(row.TriggerType, row.TriggerJSON));
        for (var i = 0; i < row.Arr.Count; i++)
        {
            var elem = row.Arr[i];
            var at = $"Arr[{i}].";
            // IsDefined also refuses a number that has no enum member. StepJSON is parsed only for
            // an accepted kind, because the kind selects how the text is parsed.
            if (elem.StepType is TutorialStepType.None or TutorialStepType.SwitchBranch || !Enum.IsDefined(elem.StepType))
                problems.Add((at + nameof(TutorialElem.StepType), $"step kind {elem.StepType} is not supported"));
            else
                Check(problems, at + nameof(TutorialElem.StepJSON), () => TutorialExtensions.Parse(elem.StepType, elem.StepJSON));

            // TutorialStep throws on these conditions when it starts, so they are refused here. It
            // creates no condition for None, so such a step can end only by its own call to
            // Complete; None passes for PlayAnimation alone.
            if (elem.CompleteCondition is TutorialCompleteCondition.QuestComplete or TutorialCompleteCondition.ChatComplete
                or TutorialCompleteCondition.ShowChatAnswers || !Enum.IsDefined(elem.CompleteCondition))
                problems.Add((at + nameof(TutorialElem.CompleteCondition), $"condition {elem.CompleteCondition} is not supported"));
            else if (elem.CompleteCondition == TutorialCompleteCondition.None && elem.StepType != TutorialStepType.PlayAnimation)
                problems.Add((at + nameof(TutorialElem.CompleteCondition), $"a {elem.StepType} step with condition None never completes"));
            else
                Check(problems, at + nameof(TutorialElem.ConditionJSON), () => TutorialExtensions.Parse(elem.CompleteCondition, elem.ConditionJSON));

            // Reading the property is the test: a parse exception from its getter becomes a
            // problem, and the value is dropped.
            Check(problems, at + nameof(TutorialElem.CloseWindows), () => elem.CloseWindowData);
            Check(problems, at + nameof(TutorialElem.AllowedButtons), () => elem.AllowedButtonsList);
        }

        return problems;
    }

    /// <summary>
    /// Only format and JSON exceptions become problems; an exception of another type leaves
    /// PostLoad and ends the checking.
    /// </summary>
    private static void Check(List<(string, string)> problems, string field, Func<object?> parse)
    {
        try
        {
            parse();
        }
        catch (Exception e) when (e is FormatException or Newtonsoft.Json.JsonException)
        {
            problems.Add((field, e.Message));
        }
    }
}
