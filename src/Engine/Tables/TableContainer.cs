using System.Collections.Concurrent;
using System.Reflection;

namespace Restorer.Engine.Tables;

/// <summary>
/// The unit of loading: every public settable property whose type is a sheet is a sheet property, and the
/// property's name is the sheet's name. A bake clears them, lets importers fill them, then runs the post-load step.
/// </summary>
public abstract class TableContainer
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> SheetPropertyCache = new();
    private readonly List<SheetError> _errors = new();

    protected TableContainer(TableLogger logger)
    {
        Logger = logger;
    }

    public TableLogger Logger { get; }

    /// <summary>Everything wrong found by the last bake, in the order it was found.</summary>
    public IReadOnlyList<SheetError> Errors => _errors;

    /// <summary>The sheet properties, base-class properties first, then in declaration order.</summary>
    public IReadOnlyList<PropertyInfo> SheetProperties => SheetPropertyCache.GetOrAdd(GetType(), FindSheetProperties);

    public async Task<bool> Bake(IEnumerable<ISheetImporter> importers)
    {
        _errors.Clear();
        foreach (var property in SheetProperties) property.SetValue(this, null);
        var context = CreateContext();
        foreach (var importer in importers)
        {
            if (!await importer.Import(context)) return false;
        }

        PostLoad();
        return true;
    }

    public Task<bool> Bake(params ISheetImporter[] importers) => Bake((IEnumerable<ISheetImporter>)importers);

    /// <summary>Names every loaded sheet after its property and runs its rows' post-load steps.</summary>
    public virtual void PostLoad()
    {
        var context = CreateContext();
        foreach (var property in SheetProperties)
        {
            if (property.GetValue(this) is not ISheet sheet) continue;
            sheet.Name = property.Name;
            sheet.PostLoad(context);
        }
    }

    protected SheetConvertingContext CreateContext() => new(this, Logger);

    protected void ClearErrors() => _errors.Clear();

    internal void AddError(SheetError error) => _errors.Add(error);

    private static PropertyInfo[] FindSheetProperties(Type type)
    {
        var depth = new Dictionary<Type, int>();
        for (var (t, d) = (type, 0); t != null; t = t.BaseType, d++) depth[t] = d;
        return type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => typeof(ISheet).IsAssignableFrom(p.PropertyType) && p.GetSetMethod() != null && p.GetIndexParameters().Length == 0)
            .OrderByDescending(p => depth[p.DeclaringType!])
            .ThenBy(p => p.MetadataToken)
            .ToArray();
    }
}
