/*
 * Checks that damaged or missing localisation files fail with an error that leads to the fault.
 * Each test sets up a temporary folder, spoils one file in it and waits for the load through the
 * folder's Await, which rethrows the task's own exception. Table faults appear when the table is
 * requested, after a successful initialisation; faults in the locale list appear during
 * initialisation itself. Expected texts are fragments, so the wording around them is free to
 * change.
 */
namespace Restorer.Engine.Tests.Localization;

public class BrokenFileTests
{
    public static TheoryData<string, string[]> BrokenTables => new()
    {
        { "{ \"Hello\": \"Hi\",\n  \"Bye\" \"x\" }", new[] { "LocalizationTable.en.json", "not valid JSON", "line 2" } },
        { "{ \"Hello\": \"Hi\",\n  \"Count\": 3 }", new[] { "LocalizationTable.en.json", "\"Count\"", "must be a string", "line 2" } },
        { "{ \"Hello\": \"Hi\",\n  \"Hello\": \"Again\" }", new[] { "LocalizationTable.en.json", "\"Hello\" appears twice", "line 2" } },
        { "[\"Hello\"]", new[] { "LocalizationTable.en.json", "must be an object" } },
        { "", new[] { "LocalizationTable.en.json", "is empty" } },
        { "{ \"Hello\": \"Hi\" }\n{ }", new[] { "LocalizationTable.en.json", "not valid JSON", "line 2" } },
        { "{ \"Hello\": \"Hi\"", new[] { "LocalizationTable.en.json" } },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_fails_naming_the_file_and_the_fault(string text, string[] expected)
    {
        using var folder = new LocalizationFolder();
        // Replaces the good English table that the folder's constructor wrote.
        folder.Write("LocalizationTable.en.json", text);
        // This must succeed despite the broken table, because a table's text is looked at only
        // when it is requested.
        var system = folder.Initialized();

        var error = Assert.ThrowsAny<Exception>(() => folder.Await(system.GetTableAsync(LocalizationFolder.Table)));

        // ThrowsAny lets any exception through, so this line is what pins the exact type.
        Assert.IsType<InvalidDataException>(error);
        foreach (var part in expected) Assert.Contains(part, error.Message);
    }

    [Fact]
    public void A_missing_table_fails_naming_the_table_the_locale_and_the_file()
    {
        using var folder = new LocalizationFolder();
        // Only the table goes; "ru" stays in the locale list, so it is still selected and the
        // request then finds no file.
        folder.Delete("LocalizationTable.ru.json");
        var system = folder.Initialized("ru-RU");

        var error = Assert.Throws<FileNotFoundException>(() => folder.Await(system.GetTableAsync(LocalizationFolder.Table)));

        Assert.Contains("\"LocalizationTable\" for locale \"ru\"", error.Message);
        Assert.Contains(Path.Combine(folder.Path, "LocalizationTable.ru.json"), error.Message);
    }

    public static TheoryData<string, string[]> BrokenLocaleLists => new()
    {
        { "[{ \"code\": \"en\" },\n { \"code\": \"en\" }]", new[] { "Locales.json", "entry 1", "line 2", "\"en\" appears twice" } },
        { "[{ \"code\": \"en\" },\n { \"name\": \"Deutsch\" }]", new[] { "Locales.json", "entry 1", "\"code\" must be a non-empty string" } },
        { "[{ \"code\": \"en\", \"name\": 5 }]", new[] { "Locales.json", "entry 0", "\"name\" must be a string" } },
        { "[]", new[] { "Locales.json", "lists no locales" } },
        { "{ \"en\": \"English\" }", new[] { "Locales.json", "must be an array" } },
        { "[{ \"code\": \"en\" },\n { \"code\": }]", new[] { "Locales.json", "not valid JSON", "line 2" } },
    };

    [Theory]
    [MemberData(nameof(BrokenLocaleLists))]
    public void A_broken_locale_list_fails_initialisation_naming_the_file_and_the_entry(string text, string[] expected)
    {
        using var folder = new LocalizationFolder(text);
        // Created but not initialised, so that the failure happens inside the assertion below.
        var system = folder.CreateSystem();

        var error = Assert.Throws<InvalidDataException>(() => folder.Await(system.InitializeAsync()));

        foreach (var part in expected) Assert.Contains(part, error.Message);
    }
}
