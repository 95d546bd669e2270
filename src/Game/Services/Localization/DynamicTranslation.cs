using Restorer.Engine.UI;

namespace Restorer.Services.Localization;

/// <summary>The tokens of a label whose text, font and font material follow the language.</summary>
public sealed class DynamicTranslation
{
    private readonly ITranslator _localization;
    private readonly Text _text;
    private string _textToken = "";
    private string _fontToken = "";
    private string _materialToken = "";

    public DynamicTranslation(ITranslator localization, Text text)
    {
        _localization = localization;
        _text = text;
    }

    public void SetTextToken(string token) => _textToken = token;

    public void SetFontToken(string token) => _fontToken = token;

    public void SetMaterialToken(string token) => _materialToken = token;
}
