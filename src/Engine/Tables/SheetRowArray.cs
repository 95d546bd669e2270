namespace Restorer.Engine.Tables;

/// <summary>A row that carries an ordered list of elements, written as the array member "Arr".</summary>
public abstract class SheetRowArray<TElem> : SheetRow where TElem : SheetRowElem, new()
{
    /// <summary>The elements, in the order of the sheet text.</summary>
    public List<TElem> Arr { get; set; } = new();

    public override void PostLoad(SheetConvertingContext context)
    {
        foreach (var elem in Arr) elem.PostLoad(context);
    }
}
