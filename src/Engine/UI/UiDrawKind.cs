namespace Restorer.Engine.UI;

/// <summary>The kind of a recorded UI draw command.</summary>
public enum UiDrawKind
{
    Rect,
    Texture,
    Text,
    PushClip,
    PopClip,
}
