namespace Restorer.Economy.Content;

/// <summary>One piece of content that starts locked and unlocks as the player progresses.</summary>
public sealed class Content
{
    public Content(string id, bool isUnlocked)
    {
        Id = id;
        IsUnlocked = isUnlocked;
    }

    public string Id { get; }

    public bool IsUnlocked { get; private set; }

    internal void MarkUnlocked() => IsUnlocked = true;
}
