using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Restorer.Engine.Tables;

/// <summary>Rows of one type, in sheet order, keyed by their <see cref="SheetRow.Id"/>.</summary>
public class Sheet<TRow> : ISheet, IReadOnlyList<TRow> where TRow : SheetRow, new()
{
    private readonly List<TRow> _rows = new();
    private readonly Dictionary<string, TRow> _byId = new(StringComparer.Ordinal);

    public string Name { get; set; } = "";

    public Type RowType => typeof(TRow);

    public int Count => _rows.Count;

    public TRow this[int index] => _rows[index];

    /// <summary>The row with this id; throws when there is none.</summary>
    public TRow this[string id] =>
        _byId.TryGetValue(id, out var row) ? row : throw new KeyNotFoundException($"Sheet '{Name}' has no row '{id}'");

    public bool Contains(string id) => _byId.ContainsKey(id);

    public bool TryGetValue(string id, [MaybeNullWhen(false)] out TRow row) => _byId.TryGetValue(id, out row);

    public virtual void MapReferences(IReadOnlyDictionary<Type, ISheet> sheetsByRowType)
    {
        foreach (var row in _rows) row.MapReferences(sheetsByRowType);
    }

    public virtual void PostLoad(SheetConvertingContext context)
    {
        foreach (var row in _rows) row.PostLoad(context);
    }

    public IEnumerator<TRow> GetEnumerator() => _rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Adds a row at the end; false, and nothing added, when its id is taken.</summary>
    internal bool TryAdd(TRow row)
    {
        if (!_byId.TryAdd(row.Id, row)) return false;
        row.Index = _rows.Count;
        _rows.Add(row);
        return true;
    }
}
