namespace Restorer.Services.Balance;

/// <summary>Names of the balance file.</summary>
public static class BalanceConst
{
    /// <summary>The balance file's name in the streaming assets, without its extension.</summary>
    public const string FileName = "Balance_default";
}
