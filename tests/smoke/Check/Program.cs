using System.Text.Json;

namespace Restorer.SmokeCheck;

/// <summary>
/// Reads what the game left in its data folder for the windowed smoke test. It parses the files with the
/// framework's own JSON reader, independently of the game's code, so a fault there cannot hide itself.
/// </summary>
public static class Program
{
    private const string Usage = "usage: Restorer.SmokeCheck saved-keys PREFS_FILE ENTRY KEY...";

    public static int Main(string[] args)
    {
        if (args.Length < 4 || args[0] != "saved-keys")
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var problems = SavedKeyProblems(args[1], args[2], args[3..]);
        foreach (var problem in problems) Console.Error.WriteLine(problem);
        if (problems.Count > 0) return 1;
        Console.WriteLine($"'{args[2]}' in {args[1]} holds exactly the {args.Length - 3} expected keys");
        return 0;
    }

    /// <summary>
    /// The preferences file must be a JSON object whose <paramref name="entry"/> is a string holding a JSON
    /// object with exactly <paramref name="expectedKeys"/>; returns what is wrong, empty when all is well.
    /// </summary>
    public static List<string> SavedKeyProblems(string prefsFile, string entry, IReadOnlyCollection<string> expectedKeys)
    {
        JsonDocument prefs;
        try
        {
            prefs = JsonDocument.Parse(File.ReadAllBytes(prefsFile));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return [$"{prefsFile}: cannot be read as JSON ({e.Message})"];
        }

        using (prefs)
        {
            if (prefs.RootElement.ValueKind != JsonValueKind.Object)
                return [$"{prefsFile}: the top level is {prefs.RootElement.ValueKind}, not an object"];
            if (!prefs.RootElement.TryGetProperty(entry, out var value))
                return [$"{prefsFile}: there is no '{entry}' entry"];
            // Preference values are strings or numbers; the saved progress travels as JSON text inside a string.
            if (value.ValueKind != JsonValueKind.String)
                return [$"{prefsFile}: '{entry}' is {value.ValueKind}, not a string of JSON"];

            JsonDocument saved;
            try
            {
                saved = JsonDocument.Parse(value.GetString()!);
            }
            catch (JsonException e)
            {
                return [$"{prefsFile}: '{entry}' does not hold JSON ({e.Message})"];
            }

            using (saved)
            {
                if (saved.RootElement.ValueKind != JsonValueKind.Object)
                    return [$"{prefsFile}: '{entry}' holds {saved.RootElement.ValueKind}, not an object"];
                var actual = saved.RootElement.EnumerateObject().Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
                var problems = new List<string>();
                problems.AddRange(expectedKeys.Where(k => !actual.Contains(k)).Select(k => $"{prefsFile}: '{entry}' lacks the key '{k}'"));
                problems.AddRange(actual.Where(k => !expectedKeys.Contains(k)).Select(k => $"{prefsFile}: '{entry}' has an unexpected key '{k}'"));
                return problems;
            }
        }
    }
}
