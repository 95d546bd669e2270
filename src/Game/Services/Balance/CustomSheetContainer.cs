using System.Reflection;
using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.Engine.Tables;

namespace Restorer.Services.Balance;

/// <summary>
/// The game's sheet container: after a bake it names, links and finishes its sheets, then hands its game-ready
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
        var collected = new Dictionary<Type, ISheet>();
        foreach (var property in SheetProperties)
        {
            if (property.GetValue(this) is not ISheet sheet)
            {
                Logger.Error("Failed to find sheet: {SheetName}", property.Name);
                continue;
            }

            sheet.Name = property.Name;
            if (!collected.TryAdd(sheet.RowType, sheet))
                Logger.Warning("Duplicated Row type is used for {SheetName}", property.Name);
        }

        foreach (var sheet in collected.Values) sheet.MapReferences(collected);
        foreach (var sheet in collected.Values) sheet.PostLoad(context);
        if (SheetExt.IsPlaying) PostLoadRuntime();
        else PostLoadEditor();
    }

    /// <summary>
    /// The tools' own bake: clears every sheet property (and says how many), runs the importers in turn and
    /// stops at the first that fails, then post-loads.
    /// </summary>
    public async Task<bool> BakeCustom(IEnumerable<ISheetImporter> importers)
    {
        ClearErrors();
        var cleared = 0;
        foreach (var property in SheetProperties)
        {
            property.SetValue(this, null);
            cleared++;
        }

        EngineLog.Warning("Prop cleared: " + cleared);
        var context = CreateContext();
        foreach (var importer in importers)
        {
            if (!await importer.Import(context)) return false;
        }

        PostLoad();
        return true;
    }

    /// <summary>The container's sub-sheets: each name with the properties that belong to it, in declaration order.</summary>
    public Dictionary<string, List<string>> GetSubSheets()
    {
        var subSheets = new Dictionary<string, List<string>>();
        var properties = GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(p => p.MetadataToken);
        foreach (var property in properties)
        {
            if (property.GetCustomAttribute<SubSheetAttribute>() is not { } attribute) continue;
            var name = OverrideSubSheetName(attribute.SheetName);
            if (!subSheets.TryGetValue(name, out var names)) subSheets[name] = names = new List<string>();
            names.Add(property.Name);
        }

        return subSheets;
    }

    /// <summary>Hands the container's game-ready table to <see cref="Balance"/>; empty in the base.</summary>
    protected virtual void PostLoadRuntime()
    {
    }

    /// <summary>Runs in place of <see cref="PostLoadRuntime"/> when the balance tools bake; empty in the base.</summary>
    protected virtual void PostLoadEditor()
    {
    }

    /// <summary>The sub-sheet name a property's attribute gives; unchanged in the base.</summary>
    protected virtual string OverrideSubSheetName(string from) => from;
}
