/*
 * Checks what the translator does when the selected locale changes after start-up. Each test boots
 * a TranslatorFixture, sets SelectedLocale, controls when table loads finish with Hold and
 * Release, and then compares the translation of "Hello" and the recorded Changes. The old table
 * answers until a new one is in place, and a slow load must not replace the result of a later
 * choice.
 */
using Restorer.Engine.Logging;

namespace Restorer.Game.Tests.Localization;

public class LanguageChangeTests
{
    [Fact]
    public void A_change_of_locale_reloads_the_table_while_the_old_one_keeps_answering()
    {
        using var game = new TranslatorFixture();
        game.Boot();
        game.Hold("ru");

        game.System.SelectedLocale = game.Locale("ru");
        game.Step(3);
        Assert.Equal("Hello", game.Translator.Translate("Hello"));
        // No change may be announced while the new table is pending, or listeners would read the
        // old text again.
        Assert.Empty(game.Changes);

        game.Release("ru");
        Assert.Equal("Привет", game.Translator.Translate("Hello"));
        Assert.Equal(new[] { "Привет" }, game.Changes);
    }

    /// <summary>
    /// In both cases "ru" is chosen first and "de" second. If "ru" loads first it is shown until
    /// "de" replaces it, giving two changes. If "de" loads first, the late "ru" is dropped, giving
    /// one.
    /// </summary>
    [Theory]
    [InlineData("ru", "de", new[] { "Привет", "Hallo" })]
    [InlineData("de", "ru", new[] { "Hallo" })]
    public void Two_quick_changes_leave_the_later_locale_cached_whichever_load_finishes_first(
        string firstReleased, string secondReleased, string[] changes)
    {
        using var game = new TranslatorFixture();
        game.Boot();
        game.Hold("ru");
        game.Hold("de");

        game.System.SelectedLocale = game.Locale("ru");
        game.System.SelectedLocale = game.Locale("de");
        game.Release(firstReleased);
        game.Release(secondReleased);

        Assert.Equal("Hallo", game.Translator.Translate("Hello"));
        Assert.Equal(changes, game.Changes);
    }

    [Fact]
    public void Switching_back_to_an_already_loaded_locale_is_not_overwritten_by_the_slower_load()
    {
        using var game = new TranslatorFixture();
        game.Boot();
        game.Hold("ru");

        game.System.SelectedLocale = game.Locale("ru");
        // English was loaded by Boot, so it is back without a wait. The "ru" load finishes after
        // that and must be ignored, which leaves a single change.
        game.System.SelectedLocale = game.Locale("en");
        game.Release("ru");

        Assert.Equal("Hello", game.Translator.Translate("Hello"));
        Assert.Equal(new[] { "Hello" }, game.Changes);
    }

    [Fact]
    public void A_failed_reload_keeps_the_old_table_raises_nothing_and_is_logged()
    {
        using var game = new TranslatorFixture();
        game.Boot();
        // The value is a number where text is expected, which makes the load of this table fail.
        game.Write("LocalizationTable.ru.json", "{ \"Hello\": 1 }");

        game.System.SelectedLocale = game.Locale("ru");
        // The reload has no task the test could await, so the log entry naming the file is the
        // sign that it has failed.
        game.StepUntil(() => game.Log.Entries.Any(e => e.Line.Contains("LocalizationTable.ru.json")));

        Assert.Equal("Hello", game.Translator.Translate("Hello"));
        Assert.Empty(game.Changes);
        Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Exception && e.Line.Contains("LocalizationTable.ru.json"));
    }

    [Fact]
    public void A_disposed_translator_stops_following_changes_and_keeps_its_table()
    {
        using var game = new TranslatorFixture();
        game.Boot();

        game.Translator.Dispose();
        game.System.SelectedLocale = game.Locale("ru");
        game.Step(5);

        Assert.Equal("Hello", game.Translator.Translate("Hello"));
        Assert.Empty(game.Changes);
    }
}
