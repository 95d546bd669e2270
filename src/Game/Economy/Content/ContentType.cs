namespace Restorer.Economy.Content;

/// <summary>The kind of a piece of content.</summary>
public enum ContentType
{
    None = 0,
    UIElement = 1,
}
