using Restorer.Engine.Tables;
using Restorer.Services.Balance;

namespace Restorer.Progress.Tutorials;

/// <summary>One tutorial as the tutorial sheet holds it: its trigger and its steps.</summary>
public sealed class TutorialRow : SheetRowArray<TutorialElem>
{
    private List<string>? _warmUpWindowsList;

    public TutorialTriggerType TriggerType { get; set; }

    /// <summary>The trigger's data; not read for the triggers without data.</summary>
    public string? TriggerJSON { get; set; }

    /// <summary>JSON array of window keys.</summary>
    public string? WarmUpWindows { get; set; }

    /// <summary>A priority tutorial interrupts a running one instead of queueing.</summary>
    public bool Priority { get; set; }

    public List<string> WarmUpWindowsList => _warmUpWindowsList ??= SheetExt.ParseToStringList(WarmUpWindows);

    /// <summary>False when the load found a cell this row cannot run with; the tutorial service leaves such rows out.</summary>
    public bool IsRunnable { get; internal set; } = true;

    /// <summary>Logs what is wrong with the trigger's data, for the data editors.</summary>
    public void Validate() => TutorialExtensions.TryDeserialize(TriggerType, TriggerJSON);
}
