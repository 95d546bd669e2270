/*
 * Supplies the sheet, row and element types that the table tests read into, and the helpers that
 * read them from JSON text. The PostLoad overrides record their calls so that tests can count
 * them.
 */
using Restorer.Engine.Tables;

namespace Restorer.Engine.Tests.Tables;

public enum Colour
{
    None = 0,
    Red = 1,
    Blue = 2,
}

/// <summary>A row with one column of every supported type.</summary>
public sealed class ItemRow : SheetRow
{
    /// <summary>
    /// The defaults of Text, Count and Weight differ from null and zero, so an untouched column can
    /// be told from one that was read as zero.
    /// </summary>
    public string? Text { get; set; } = "default";
    public int Count { get; set; } = -1;
    public float Weight { get; set; } = -1f;
    public bool Flag { get; set; }
    public Colour Colour { get; set; }
    /// <summary>
    /// Has no setter and is not refused as a column, unlike the settable list in OddElem.
    /// </summary>
    public List<string> PostLoaded { get; } = new();

    public override void PostLoad(SheetConvertingContext context) => PostLoaded.Add(context.Container.GetType().Name);
}

public sealed class ItemSheet : Sheet<ItemRow>;

public sealed class StepElem : SheetRowElem
{
    public int Order { get; set; }
    public Colour Colour { get; set; }
    public int PostLoads { get; private set; }

    public override void PostLoad(SheetConvertingContext context) => PostLoads++;
}

public sealed class StepsRow : SheetRowArray<StepElem>
{
    public bool Priority { get; set; }
}

public sealed class StepsSheet : Sheet<StepsRow>;

internal static class Sheets
{
    public static (TSheet? Sheet, List<SheetError> Errors) Read<TSheet>(string json, string name = "items")
        where TSheet : class, ISheet, new()
    {
        // The list's Add method is the reader's error callback, so errors arrive in the order they
        // are found.
        var errors = new List<SheetError>();
        return (SheetReader.Read<TSheet>(name, json, errors.Add), errors);
    }

    /// <summary>Single quotes stand for double quotes, so fixtures stay readable.</summary>
    public static string J(string text) => text.Replace('\'', '"');
}
