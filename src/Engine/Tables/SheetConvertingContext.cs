namespace Restorer.Engine.Tables;

/// <summary>What importers and post-load steps of one bake share: the container, its logger and the error report.</summary>
public sealed class SheetConvertingContext
{
    public SheetConvertingContext(TableContainer container, TableLogger logger)
    {
        Container = container;
        Logger = logger;
    }

    public TableContainer Container { get; }

    public TableLogger Logger { get; }

    /// <summary>Logs the error and adds it to the container's errors of this bake.</summary>
    public void Report(SheetError error)
    {
        Container.AddError(error);
        Logger.Error(error.ToString());
    }

    /// <summary>Reads a sheet text as <paramref name="sheetType"/>, reporting every bad cell; null when no sheet could be read.</summary>
    public ISheet? ReadSheet(Type sheetType, string sheetName, string? json) =>
        SheetReader.Read(sheetType, sheetName, json, Report);
}
