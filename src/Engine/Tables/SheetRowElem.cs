namespace Restorer.Engine.Tables;

/// <summary>One element of a row that holds an ordered list; its columns are public settable properties.</summary>
public abstract class SheetRowElem
{
    /// <summary>Position of the element in its row; follows the order of the "Arr" array.</summary>
    public int Index { get; internal set; }

    /// <summary>Runs once the whole container has been imported, after its row's own step.</summary>
    public virtual void PostLoad(SheetConvertingContext context)
    {
    }
}
