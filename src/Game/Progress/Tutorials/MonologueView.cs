using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Progress.Tutorials;

/// <summary>One shown monologue: a text box filling its position's container.</summary>
public sealed class MonologueView : Behaviour
{
    public RectTransform _rectTransform = null!;
    public Text _message = null!;

    public RectTransform RectTransform => _rectTransform;

    public string Message => _message.Value;

    public void SetText(string text) => _message.Value = text;
}
