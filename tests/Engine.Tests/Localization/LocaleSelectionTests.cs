/*
 * Checks how a device culture name becomes a selected locale and a SystemLanguage value. The
 * selection tests initialise a system over a temporary folder and read what it chose; the language
 * test calls SystemLocale directly. The order of preference is the shipped locale for the device's
 * language, then English, then the first one listed.
 */
using Restorer.Engine.Localization;

namespace Restorer.Engine.Tests.Localization;

public class LocaleSelectionTests
{
    /// <summary>
    /// Region, encoding suffix and letter case are ignored, so "ru_RU.UTF-8" and "RU" both give
    /// "ru". "C", empty and null name no language and fall to English.
    /// </summary>
    [Theory]
    [InlineData("ru-RU", "ru")]
    [InlineData("ru_RU.UTF-8", "ru")]
    [InlineData("RU", "ru")]
    [InlineData("en-GB", "en")]
    [InlineData("de-DE", "en")]
    [InlineData("C", "en")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void The_device_language_is_selected_when_shipped_else_English(string? cultureName, string expected)
    {
        using var folder = new LocalizationFolder();
        var system = folder.Initialized(cultureName);

        Assert.Equal(expected, system.SelectedLocale!.Code);
        Assert.Equal(new[] { "en", "ru" }, system.AvailableLocales.Select(l => l.Code));
    }

    [Fact]
    public void Without_English_an_unshipped_language_selects_the_first_listed_locale()
    {
        using var folder = new LocalizationFolder("""[{ "code": "ru" }, { "code": "de" }]""");
        var system = folder.Initialized("fr-FR");

        // French is not listed and neither is English, so the first entry wins. It has no name in
        // the list, and its code is used instead.
        Assert.Equal(new Locale("ru", "ru"), system.SelectedLocale);
    }

    [Theory]
    [InlineData("ru-RU", SystemLanguage.Russian)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("xx-YY", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData(null, SystemLanguage.Unknown)]
    public void The_device_language_is_named_from_its_culture(string? cultureName, SystemLanguage expected)
        => Assert.Equal(expected, SystemLocale.Language(cultureName));
}
