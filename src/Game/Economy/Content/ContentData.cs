namespace Restorer.Economy.Content;

/// <summary>Saved unlock state of one piece of content.</summary>
public sealed class ContentData
{
    /// <summary>Id of the content's sheet row.</summary>
    public string Id = "";

    public bool IsUnlocked;
}
