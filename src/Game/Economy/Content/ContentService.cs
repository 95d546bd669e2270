using Restorer.App.Common;

namespace Restorer.Economy.Content;

/// <summary>Unlocks content as the player progresses. Until the content sheet is read, only what <see cref="Unlock"/> unlocks is known.</summary>
[Pending]
public sealed class ContentService
{
    private readonly Dictionary<string, Content> _unlocked = new(StringComparer.Ordinal);

    /// <summary>Raised once for each piece of content that unlocks.</summary>
    public event Action<Content>? OnContentUnlocked;

    public void Initialize() => Log.Default.D("ContentService.Initialize: pending");

    /// <summary>Whether the content of that id is unlocked.</summary>
    public bool IsUnlocked(string id)
    {
        Log.Default.D($"ContentService.IsUnlocked({id}): pending");
        return _unlocked.ContainsKey(id);
    }

    /// <summary>Unlocks the content of that id once; stands in for the unlock conditions until they exist.</summary>
    public void Unlock(string id)
    {
        Log.Default.D($"ContentService.Unlock({id}): pending");
        if (_unlocked.ContainsKey(id)) return;
        var content = new Content(id, false);
        content.MarkUnlocked();
        _unlocked[id] = content;
        OnContentUnlocked?.Invoke(content);
    }
}
