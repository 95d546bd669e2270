namespace Restorer.Services.Balance;

/// <summary>Constants of the balance import tools.</summary>
public static class ParseConst
{
    /// <summary>The folder of the balance file, from the repository root.</summary>
    public const string JSONPath = "src/Content/assets";

    /// <summary>The cell text of an empty value.</summary>
    public const string NullCell = "null";
}
