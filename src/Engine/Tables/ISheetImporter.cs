namespace Restorer.Engine.Tables;

/// <summary>Fills the sheet properties of the container being baked.</summary>
public interface ISheetImporter
{
    /// <summary>False stops the bake before the container's post-load step.</summary>
    Task<bool> Import(SheetConvertingContext context);
}
