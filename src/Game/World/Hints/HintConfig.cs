namespace Restorer.World.Hints;

/// <summary>One hint: its type, the localisation token of its text and its icon's name in the main icon atlas.</summary>
[Serializable]
public sealed class HintConfig
{
    public HintType _type;
    public string _textToken = "";
    public string _iconName = "";

    public HintType Type => _type;
    public string TextToken => _textToken;
    public string IconName => _iconName;
}
