using Restorer.Engine.Tables;
using Restorer.Services.Balance;

namespace Restorer.Progress.Tutorials;

/// <summary>Loads the "tutorial" sheet and hands the sheet itself to the balance container.</summary>
public sealed class TutorialContainer : CustomSheetContainer
{
    public TutorialContainer(TableLogger logger) : base(logger)
    {
    }

    public TutorialSheet? tutorial { get; set; }

    protected override void PostLoadRuntime()
    {
        base.PostLoadRuntime();
        Balance.Set(tutorial);
    }
}
