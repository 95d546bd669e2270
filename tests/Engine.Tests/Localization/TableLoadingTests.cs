/*
 * Checks how localization files are loaded: where the caller resumes, what is cached, what a
 * failure leaves behind and how entries are parsed. The tests put files into a LocalizationFolder
 * or delete them, run the system's tasks through Await, and then look at the tables or at the
 * folder's list of reads.
 */
namespace Restorer.Engine.Tests.Localization;

public class TableLoadingTests
{
    [Fact]
    public void A_table_is_read_off_the_main_thread_once_and_the_caller_resumes_on_the_main_thread()
    {
        using var folder = new LocalizationFolder();
        var system = folder.Initialized();
        var mainThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;

        // Returns the entry count only when both requests yield the same instance, and -1
        // otherwise, so the expected 1 proves the sharing as well as the content.
        async Task<int> LoadTwice()
        {
            var first = await system.GetTableAsync(LocalizationFolder.Table);
            resumedOn = Environment.CurrentManagedThreadId;
            var second = await system.GetTableAsync(LocalizationFolder.Table);
            return ReferenceEquals(first, second) ? first.Count : -1;
        }

        Assert.Equal(1, folder.Await(LoadTwice()));
        Assert.Equal(mainThread, resumedOn);
        // The table's file name appears once although it was requested twice, so the second
        // request did no read.
        Assert.Equal(new[] { "Locales.json", "LocalizationTable.en.json" }, folder.Reads);
    }

    [Fact]
    public void A_failed_load_is_not_cached_so_the_next_request_reads_the_file_again()
    {
        using var folder = new LocalizationFolder();
        folder.Delete("LocalizationTable.en.json");
        var system = folder.Initialized();

        Assert.Throws<FileNotFoundException>(() => folder.Await(system.GetTableAsync(LocalizationFolder.Table)));
        // The same system is asked again, so a remembered failure would throw here a second time.
        folder.Write("LocalizationTable.en.json", """{ "Hello": "Hi" }""");

        var table = folder.Await(system.GetTableAsync(LocalizationFolder.Table));
        Assert.True(table.TryGetValue("Hello", out var text));
        Assert.Equal("Hi", text);
    }

    [Fact]
    public void A_failed_initialisation_is_retried_by_the_next_call()
    {
        using var folder = new LocalizationFolder();
        folder.Delete("Locales.json");
        var system = folder.CreateSystem();

        Assert.Throws<FileNotFoundException>(() => folder.Await(system.InitializeAsync()));
        Assert.False(system.IsInitialized);
        folder.Write("Locales.json", """[{ "code": "en" }]""");

        folder.Await(system.InitializeAsync());
        Assert.True(system.IsInitialized);
    }

    [Fact]
    public void Tokens_match_exactly_and_texts_keep_their_characters()
    {
        using var folder = new LocalizationFolder();
        // In a raw literal the \n stays a backslash and an n, which the JSON parser turns into the
        // line feed expected at the end. The comment in the JSON must be accepted too.
        folder.Write("LocalizationTable.en.json", """
            {
              // authored notes are allowed
              "Hello": "Hello",
              "": "empty token",
              "Date": "2024-01-01",
              "Line": "one\ntwo…"
            }
            """);
        var system = folder.Initialized();
        var table = folder.Await(system.GetTableAsync(LocalizationFolder.Table));

        Assert.False(table.TryGetValue("hello", out _));
        Assert.True(table.TryGetValue("", out var empty));
        Assert.Equal("empty token", empty);
        // A value that looks like a date must come back as the same text, not converted and
        // reformatted.
        Assert.True(table.TryGetValue("Date", out var date));
        Assert.Equal("2024-01-01", date);
        Assert.True(table.TryGetValue("Line", out var line));
        Assert.Equal("one\ntwo…", line);
    }
}
