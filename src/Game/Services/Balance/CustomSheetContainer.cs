using Restorer.Engine.Injection;
using Restorer.Engine.Tables;

namespace Restorer.Services.Balance;

/// <summary>
/// The game's sheet container: after a bake it names and finishes its sheets, then hands its game-ready
/// table to the <see cref="BalanceContainer"/> in <see cref="PostLoadRuntime"/>.
/// </summary>
public abstract class CustomSheetContainer : TableContainer
{
    protected CustomSheetContainer(TableLogger logger) : base(logger)
    {
    }

    /// <summary>Where the container puts its table; injected by the balance loader.</summary>
    public BalanceContainer Balance { get; private set; } = null!;

    [Inject]
    public void Construct(BalanceContainer balance) => Balance = balance;

    public override void PostLoad()
    {
        var context = CreateContext();
        var collected = new List<ISheet>();
        foreach (var property in SheetProperties)
        {
            if (property.GetValue(this) is not ISheet sheet)
            {
                Logger.Error("Failed to find sheet: {SheetName}", property.Name);
                continue;
            }

            sheet.Name = property.Name;
            if (collected.Any(s => s.RowType == sheet.RowType))
                Logger.Warning("Duplicated Row type is used for {SheetName}", property.Name);
            else
                collected.Add(sheet);
        }

        foreach (var sheet in collected) sheet.PostLoad(context);
        PostLoadRuntime();
    }

    /// <summary>Hands the container's game-ready table to <see cref="Balance"/>; empty in the base.</summary>
    protected virtual void PostLoadRuntime()
    {
    }
}
