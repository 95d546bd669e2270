/*
 * Pins down what the table translator returns when it is ready, before it is initialised and after
 * a table fails to load. TranslatorFixture supplies small tables in a temporary folder, and its
 * Boot initialises the source, detects the language and then initialises the translator; two tests
 * stop short of that sequence.
 */
namespace Restorer.Game.Tests.Localization;

public class TranslationTests
{
    /// <summary>
    /// Lookup is case-sensitive, so "hello" misses the "Hello" entry and returns itself. An entry
    /// that exists but is empty gives "" and not its token.
    /// </summary>
    [Theory]
    [InlineData("Hello", "Hello")]
    [InlineData("Empty", "")]
    [InlineData("hello", "hello")]
    [InlineData("Missing token", "Missing token")]
    [InlineData("", "")]
    public void A_ready_translator_gives_the_entry_else_the_token_itself(string token, string expected)
    {
        using var game = new TranslatorFixture();
        game.Boot();

        Assert.Equal(expected, game.Translator.Translate(token));
    }

    [Fact]
    public void Before_initialisation_every_token_is_marked_not_initialised()
    {
        using var game = new TranslatorFixture();
        // The source alone is ready here; the translator's own Initialize has not run, hence the
        // prefix.
        game.Await(game.Source.Initialize());

        Assert.Equal("[NOT_INIT]Hello", game.Translator.Translate("Hello"));
        Assert.Equal("[NOT_INIT]", game.Translator.Translate(""));
    }

    [Fact]
    public void A_table_that_fails_to_load_fails_the_initialisation_with_its_error()
    {
        using var game = new TranslatorFixture();
        // Cut-off JSON replaces the fixture's English table before anything has read it.
        game.Write("LocalizationTable.en.json", "{ \"Hello\": ");

        var error = Assert.Throws<InvalidDataException>(() => game.Await(game.Source.Initialize()));
        Assert.Contains("LocalizationTable.en.json", error.Message);
        Assert.Equal("[NOT_INIT]Hello", game.Translator.Translate("Hello"));
    }
}
