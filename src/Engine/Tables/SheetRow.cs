namespace Restorer.Engine.Tables;

/// <summary>One row of a sheet: its key and, as public settable properties, its columns.</summary>
public abstract class SheetRow
{
    /// <summary>The row's key, unique within its sheet.</summary>
    public string Id { get; set; } = "";

    /// <summary>Position of the row in its sheet; follows the order of the sheet text.</summary>
    public int Index { get; internal set; }

    /// <summary>Runs before any post-load step: a row that names rows of another sheet looks them up here.</summary>
    public virtual void MapReferences(IReadOnlyDictionary<Type, ISheet> sheetsByRowType)
    {
    }

    /// <summary>Runs once the whole container has been imported.</summary>
    public virtual void PostLoad(SheetConvertingContext context)
    {
    }
}
