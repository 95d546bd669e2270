/*
 * Checks that components which were already awake without their services catch up when a scope
 * injects them. The test builds a button and a label under the live HUD, lets a frame pass, then
 * injects the hierarchy from a child scope and looks for the registration and the translated text.
 * It then injects a second time to show that repeating it is harmless.
 */
using System.Numerics;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Services.Localization;
using Restorer.UI.Buttons;
using Restorer.UI.Widgets;

namespace Restorer.Game.Tests.UI;

/// <summary>Scene objects a scope injects only after they woke (its auto-injected HUD) still register and translate.</summary>
public sealed class LateInjectionTests
{
    [Fact]
    public void A_button_and_a_label_injected_after_waking_register_and_show_their_translation()
    {
        using var f = new UiGameFixture();
        var obj = f.Hud.WindowsSetupContainer.OverUI.SceneObject.Child("Late")
            .With(RectTransform.At(Vector2.Zero, Vector2.Zero, new Vector2(100, 100)))
            .With(new Image()).With(new Button()).With(new BaseButton { _id = "late" });
        var text = new Text { Value = "late_token" };
        obj.Child("Label").With(RectTransform.Stretch()).With(text).With(new TranslatedText { _text = text, _token = "late_token" });
        // The frame wakes the objects before any injection, so the button has no service to
        // register with yet.
        f.Step();
        Assert.False(f.Buttons.IsButtonRegistered("late"));

        var builder = new ContainerBuilder();
        builder.RegisterInstance<ITranslator>(new Upper());
        // The child scope adds the translator and takes the rest, such as the button service, from
        // the fixture's scope.
        var scope = builder.Build(f.Scope);
        scope.InjectHierarchy(obj);
        Assert.True(f.Buttons.IsButtonRegistered("late"));
        Assert.Equal("LATE_TOKEN", text.Value);

        // Injecting again neither registers twice nor subscribes twice.
        scope.InjectHierarchy(obj);
        // A doubled registration would leave one entry behind after this single destroy, and the
        // check below would find it.
        SceneManager.Current.Destroy(obj);
        f.Step();
        Assert.False(f.Buttons.IsButtonRegistered("late"));
    }

    /// <summary>
    /// Upper-casing makes a translated label differ from its raw token, "late_token" becoming
    /// "LATE_TOKEN".
    /// </summary>
    private sealed class Upper : ITranslator
    {
        /// <summary>
        /// The empty accessors satisfy the interface without storing handlers, as the language
        /// never changes here.
        /// </summary>
        public event Action? OnChangeLanguage { add { } remove { } }
        public Task DetectLanguage() => Task.CompletedTask;
        public Task Initialize() => Task.CompletedTask;
        public string Translate(string token) => token.ToUpperInvariant();
    }
}
