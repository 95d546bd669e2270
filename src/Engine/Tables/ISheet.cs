namespace Restorer.Engine.Tables;

/// <summary>A sheet seen without its row type: what containers and importers need.</summary>
public interface ISheet
{
    /// <summary>The sheet's name; a container sets it to the name of the property that holds it.</summary>
    string Name { get; set; }

    Type RowType { get; }

    int Count { get; }

    /// <summary>Lets every row resolve its references to rows of the other sheets of the same bake, keyed by row type.</summary>
    void MapReferences(IReadOnlyDictionary<Type, ISheet> sheetsByRowType);

    /// <summary>Runs the post-load step of every row in order.</summary>
    void PostLoad(SheetConvertingContext context);
}
