using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Services.Localization;

namespace Restorer.UI.Widgets;

/// <summary>
/// Shows a localisation token's text in the current language on a <see cref="Text"/> (the one on this object
/// unless set), when enabled and again after every change of language.
/// </summary>
public sealed class TranslatedText : Behaviour
{
    public Text? _text;
    public string _token = "";

    private ITranslator? _translator;
    private bool _following;

    /// <summary>The localisation token shown.</summary>
    public string Token => _token;

    // A scope without a translator (a bare test scope) leaves the authored token on show rather than failing to build the view.
    [Inject]
    public void Construct(IObjectResolver resolver)
    {
        _translator = resolver.TryResolve<ITranslator>(out var translator) ? translator : null;
        // Injected after it was enabled (a scene object its scope injects while waking): start following now.
        if (IsActiveAndEnabled && !_following) OnEnable();
    }

    protected override void OnEnable()
    {
        if (_translator == null) return;
        _translator.OnChangeLanguage += Refresh;
        _following = true;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_following && _translator != null) _translator.OnChangeLanguage -= Refresh;
        _following = false;
    }

    private void Refresh()
    {
        if ((_text ??= GetComponent<Text>()) is { } text && _translator != null) text.Value = _translator.Translate(_token);
    }
}
