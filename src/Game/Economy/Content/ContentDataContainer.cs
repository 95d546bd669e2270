namespace Restorer.Economy.Content;

/// <summary>Saved unlock states of all content.</summary>
public sealed class ContentDataContainer
{
    public List<ContentData> Content = new();
}
