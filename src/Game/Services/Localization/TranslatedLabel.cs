using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Services.Localization;

/// <summary>A fixed label of a layout: its text is the translation of one token, kept up with the language.</summary>
public sealed class TranslatedLabel : Behaviour
{
    public Text _text = null!;
    public string _token = "";

    private ITranslator? _translator;

    [Inject]
    public void Construct(ITranslator translator)
    {
        if (_translator != null) _translator.OnChangeLanguage -= Refresh;
        _translator = translator;
        _translator.OnChangeLanguage += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_translator != null) _translator.OnChangeLanguage -= Refresh;
    }

    private void Refresh()
    {
        if (_translator != null && _text != null) _text.Value = _translator.Translate(_token);
    }
}
