using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Restorer.Economy.Content;
using Restorer.Engine.Tables;
using Restorer.Progress.Quests;
using Restorer.Progress.Tutorials;
using Restorer.Services.Balance;

namespace Restorer.Tools.BalanceImport;

/// <summary>
/// Puts one sheet text into the balance file. The text is first read the way the game reads it; when any
/// row, cell or sheet is wrong, nothing is written and the problems are given back.
/// </summary>
public static class BalanceFileUpdate
{
    /// <summary>The sheets the game bakes, by name, with their sheet types.</summary>
    public static IReadOnlyDictionary<string, Type> KnownSheets()
    {
        var logger = new TableLogger();
        CustomSheetContainer[] containers = { new QuestContainer(logger), new TutorialContainer(logger), new ContentContainer(logger) };
        return containers.SelectMany(c => c.SheetProperties).ToDictionary(p => p.Name, p => p.PropertyType, StringComparer.Ordinal);
    }

    /// <summary>The problems found; an empty list when the file was written.</summary>
    public static List<string> Write(string balancePath, string sheetName, string sheetJson)
    {
        var problems = new List<string>();
        if (!KnownSheets().TryGetValue(sheetName, out var sheetType))
        {
            problems.Add($"'{sheetName}' is not a balance sheet; the sheets are {string.Join(", ", KnownSheets().Keys)}");
            return problems;
        }

        var sheet = SheetReader.Read(sheetType, sheetName, sheetJson, e => problems.Add(e.ToString()));
        if (sheet == null && problems.Count == 0) problems.Add($"sheet '{sheetName}' has no rows");
        if (problems.Count > 0) return problems;

        JObject balance;
        try
        {
            balance = File.Exists(balancePath) ? JObject.Parse(File.ReadAllText(balancePath)) : new JObject();
        }
        catch (JsonReaderException e)
        {
            problems.Add($"{balancePath}: not a balance file, left as it is: {e.Message}");
            return problems;
        }

        balance[sheetName] = sheetJson;
        var temp = balancePath + ".tmp";
        File.WriteAllText(temp, balance.ToString(Formatting.Indented) + "\n");
        File.Move(temp, balancePath, overwrite: true);
        return problems;
    }
}
