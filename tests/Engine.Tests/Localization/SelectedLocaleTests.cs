/*
 * Checks which locale assignments are accepted, when a change is announced, and that tables follow
 * the selected locale. Each test owns a LocalizationFolder, takes its system from it, and hands
 * the system's tasks to the folder's Await, so the asserts run only after they finish.
 */
using Restorer.Engine.Localization;

namespace Restorer.Engine.Tests.Localization;

public class SelectedLocaleTests
{
    [Fact]
    public void Selecting_another_locale_raises_the_change_once_and_tables_follow_it()
    {
        using var folder = new LocalizationFolder();
        var system = folder.Initialized();
        var changes = new List<string>();
        system.SelectedLocaleChanged += l => changes.Add(l.Code);
        var russian = system.AvailableLocales.Single(l => l.Code == "ru");

        system.SelectedLocale = russian;
        // Assigns the locale that is already selected; the list below must still hold a single
        // "ru".
        system.SelectedLocale = russian;

        Assert.Equal(new[] { "ru" }, changes);
        var table = folder.Await(system.GetTableAsync(LocalizationFolder.Table));
        Assert.Equal("ru", table.LocaleCode);
        Assert.True(table.TryGetValue("Hello", out var text));
        Assert.Equal("Привет", text);
    }

    [Fact]
    public void Only_an_available_locale_can_be_selected_and_only_after_initialisation()
    {
        using var folder = new LocalizationFolder();
        var system = folder.CreateSystem();
        Assert.Throws<InvalidOperationException>(() => system.SelectedLocale = new Locale("en", "English"));
        // The task is discarded, so the exception has to leave the call itself rather than sit in
        // a returned task.
        Assert.Throws<InvalidOperationException>(() => { _ = system.GetTableAsync(LocalizationFolder.Table); });

        folder.Await(system.InitializeAsync());
        Assert.Throws<ArgumentException>(() => system.SelectedLocale = new Locale("de", "Deutsch"));
        Assert.Equal("en", system.SelectedLocale!.Code);
    }
}
