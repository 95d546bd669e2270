/*
 * Checks how the start language is chosen and what the language sources report. The main test
 * gives TableTranslator a FixedSource with a set answer, calls DetectLanguage and compares the
 * selected locale before and after one frame. The others cover the fixture's own source before and
 * after it is ready, and the mock classes, which answer without waiting.
 */
using Restorer.Engine.Localization;
using Restorer.Services.Localization;

namespace Restorer.Game.Tests.Localization;

public class LanguageDetectionTests
{
    private sealed class FixedSource(string? language) : ILanguageSource
    {
        public Task Initialize() => Task.CompletedTask;
        /// <summary>
        /// The null-forgiving mark lets the null case through the non-nullable return type.
        /// </summary>
        public string GetLanguage() => language!;
    }

    /// <summary>
    /// A code has to match exactly: "RU" and " ru" are neither case-folded nor trimmed, so English
    /// stays selected. The last column says whether detection is still pending after the call. It
    /// is for a match, even for "en", which is already selected, while an unknown code completes at
    /// once.
    /// </summary>
    [Theory]
    [InlineData("ru", "ru", true)]
    [InlineData("en", "en", true)]
    [InlineData("RU", "en", false)]
    [InlineData(" ru", "en", false)]
    [InlineData("fr", "en", false)]
    [InlineData("", "en", false)]
    [InlineData("   ", "en", false)]
    [InlineData(null, "en", false)]
    public void Detection_selects_the_reported_locale_by_exact_code_one_frame_later(string? reported, string selected, bool waits)
    {
        using var game = new TranslatorFixture();
        game.Await(game.System.InitializeAsync());
        var translator = new TableTranslator(new FixedSource(reported), game.System);

        var detection = translator.DetectLanguage();

        Assert.Equal(!waits, detection.IsCompleted);
        // Even for a match the selection must not move before the next frame.
        Assert.Equal("en", game.System.SelectedLocale!.Code);
        game.Step();
        Assert.True(detection.IsCompletedSuccessfully);
        Assert.Equal(selected, game.System.SelectedLocale!.Code);
    }

    [Fact]
    public void The_language_source_reports_the_selected_locale_code_and_nothing_before_it_is_ready()
    {
        using var game = new TranslatorFixture();
        Assert.Equal("", game.Source.GetLanguage());

        game.Await(game.Source.Initialize());
        Assert.Equal("en", game.Source.GetLanguage());
        game.System.SelectedLocale = game.Locale("de");
        Assert.Equal("de", game.Source.GetLanguage());
    }

    [Fact]
    public void The_placeholders_answer_at_once_and_give_tokens_back()
    {
        var translator = new MockTranslator();
        var raised = 0;
        translator.OnChangeLanguage += () => raised++;

        Assert.True(translator.DetectLanguage().IsCompletedSuccessfully);
        Assert.True(translator.Initialize().IsCompletedSuccessfully);
        Assert.Equal("AnyToken", translator.Translate("AnyToken"));
        translator.OnLocalizeEvent();
        Assert.Equal(1, raised);

        var source = new MockLanguageSource();
        Assert.True(source.Initialize().IsCompletedSuccessfully);
        // The mock answers with something that parses as a SystemLanguage, so the test does not
        // tie itself to a particular language.
        Assert.True(Enum.TryParse<SystemLanguage>(source.GetLanguage(), out _));
    }
}
