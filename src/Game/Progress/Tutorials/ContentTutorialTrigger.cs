/*
 * Waits for one content id to unlock and then executes the trigger. Initialize subscribes first
 * and then checks the present state, since an earlier unlock raises no new event.
 */
using Restorer.Economy.Content;

namespace Restorer.Progress.Tutorials;

/// <summary>Fires when its content unlocks, or at once when it was unlocked before.</summary>
public sealed class ContentTutorialTrigger : TutorialTrigger
{
    private readonly ContentService _contentService;
    private readonly ContentTutorialData _data;

    public ContentTutorialTrigger(ContentService contentService, string? json)
    {
        _contentService = contentService;
        _data = TutorialExtensions.Read<ContentTutorialData>(json, "TriggerJSON");
    }

    public override void Initialize()
    {
        _contentService.OnContentUnlocked += OnUnlocked;
        // Execute can therefore run inside Initialize, so the caller must be ready for it by then.
        if (_data.Id != null && _contentService.IsUnlocked(_data.Id)) Execute();
    }

    public override void Dispose() => _contentService.OnContentUnlocked -= OnUnlocked;

    private void OnUnlocked(Content content)
    {
        if (string.Equals(content.Id, _data.Id, StringComparison.Ordinal)) Execute();
    }
}
