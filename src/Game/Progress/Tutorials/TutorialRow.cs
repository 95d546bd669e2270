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
}
