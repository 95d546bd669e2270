namespace Restorer.Services.Balance;

/// <summary>Marks a container property as part of the named sub-sheet of the designers' spreadsheet.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SubSheetAttribute : Attribute
{
    public SubSheetAttribute(string sheetName)
    {
        SheetName = sheetName;
    }

    public string SheetName { get; }
}
