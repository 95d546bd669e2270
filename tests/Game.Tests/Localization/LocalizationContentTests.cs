/*
 * Checks the shipped localization files themselves, with no fixture. ShippedTables loads the table
 * of each available locale into a dictionary keyed by locale code, and the tests run over it. One
 * compares the tokens and texts of the languages, the other finds the description tokens in the
 * application assembly by reflection and looks each up in each table.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Restorer.App.Common;
using Restorer.Engine.Localization;
using Restorer.Engine.Storage;
using Restorer.Services.Localization;

namespace Restorer.Game.Tests.Localization;

public class LocalizationContentTests
{
    private static readonly string Folder = Path.Combine(DataPaths.DefaultStreamingAssetsPath, "localization");

    private static async Task<Dictionary<string, StringTable>> ShippedTables()
    {
        var system = new LocalizationSystem(Folder, "en");
        await system.InitializeAsync();
        var tables = new Dictionary<string, StringTable>();
        foreach (var locale in system.AvailableLocales)
            tables[locale.Code] = await system.GetTableAsync(TableTranslator.LocalizationTableName, locale);
        return tables;
    }

    [Fact]
    public async Task English_and_Russian_ship_the_same_tokens_and_no_empty_text()
    {
        var tables = await ShippedTables();

        // This also fails when a locale is added, so shipping another language means updating this
        // line.
        Assert.Equal(new[] { "en", "ru" }, tables.Keys);
        // Both sides are sorted ordinally, so the order of entries in the files does not matter,
        // only the set of tokens.
        var english = tables["en"].Tokens.Order(StringComparer.Ordinal).ToArray();
        foreach (var (code, table) in tables)
        {
            Assert.Equal(english, table.Tokens.Order(StringComparer.Ordinal).ToArray());
            foreach (var token in table.Tokens)
            {
                table.TryGetValue(token, out var text);
                Assert.False(string.IsNullOrWhiteSpace(text), $"\"{token}\" has no text in {code}");
            }
        }
    }

    [Fact]
    public async Task Every_load_unit_description_is_translated()
    {
        var tables = await ShippedTables();
        // Classes are found by the property name, not by an interface. GetUninitializedObject runs
        // no constructor, so a DescriptionToken getter must not depend on constructor arguments or
        // field initializers; such a getter would see null or default values here.
        var tokens = typeof(PendingAttribute).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && !t.ContainsGenericParameters)
            .Select(t => (Type: t, Property: t.GetProperty("DescriptionToken", BindingFlags.Public | BindingFlags.Instance)))
            .Where(p => p.Property?.PropertyType == typeof(string))
            .Select(p => (string)p.Property!.GetValue(RuntimeHelpers.GetUninitializedObject(p.Type))!)
            .ToArray();

        // These two known tokens prove that the scan found something; with an empty array the
        // loops below would pass without checking anything.
        Assert.Contains("SceneLoadUnit", tokens);
        Assert.Contains("CoreLoading", tokens);
        foreach (var table in tables.Values)
        foreach (var token in tokens)
            Assert.True(table.TryGetValue(token, out _), $"\"{token}\" is missing in {table.LocaleCode}");
    }
}
