/*
 * Builds the tutorial canvas in the headless UI fixture's scene and wires three presenters to
 * their services, with one spotlight shared by all three. Construction and Initialize are
 * separate, so a test can change default settings or add requests in between. Dispose ends the
 * presenters before the UI they live in.
 */
using System.Numerics;
using Restorer.Content.Tutorials;
using Restorer.Engine.Injection;
using Restorer.Engine.UI;
using Restorer.Game.Tests.UI;
using Restorer.Progress.Tutorials;
using Restorer.Services.Localization;
using Restorer.UI.Buttons;

namespace Restorer.Game.Tests.Tutorials;

/// <summary>The authored tutorial canvas over a headless HUD, its three presenters initialised with their services.</summary>
internal sealed class TutorialPresenterFixture : IDisposable
{
    public TutorialPresenterFixture()
    {
        Ui = new UiGameFixture();
        (Monologues, Pointers, Accents) = TutorialContent.Build(Ui.Runtime.Scenes.ActiveScene!);
        Monologues.Construct(MonologueService, new EchoTranslator(), Ui.Scope, Spotlight);
        Pointers.Construct(Ui.Buttons, PointerService, Spotlight);
        Accents.Construct(AccentService, Ui.Buttons, Spotlight);
        Ui.Step();
    }

    public UiGameFixture Ui { get; }
    public TutorialSpotlight Spotlight { get; } = new();
    public MonologueService MonologueService { get; } = new();
    public PointerService PointerService { get; } = new();
    public AccentService AccentService { get; } = new();
    public MonologuePresenter Monologues { get; }
    public PointerPresenter Pointers { get; }
    public AccentPresenter Accents { get; }

    public void Initialize()
    {
        Monologues.Initialize();
        Pointers.Initialize();
        Accents.Initialize();
    }

    public BaseButton AddButton(string id, Vector2 at) => Ui.AddButton<BaseButton>(id, at);

    public void Dispose()
    {
        Monologues.Dispose();
        Pointers.Dispose();
        Accents.Dispose();
        Ui.Dispose();
    }

    /// <summary>
    /// Puts a fixed prefix before the token, so early becomes "text of early" and a test can tell a
    /// translated message from a raw token. The event has empty accessors, so handlers are dropped
    /// and a language change is never raised.
    /// </summary>
    private sealed class EchoTranslator : ITranslator
    {
        public event Action? OnChangeLanguage { add { } remove { } }
        public Task DetectLanguage() => Task.CompletedTask;
        public Task Initialize() => Task.CompletedTask;
        public string Translate(string token) => "text of " + token;
    }
}
