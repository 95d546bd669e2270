namespace Restorer.Services.Save;

/// <summary>When progress is written: the auto-save switch and the three delays, in seconds.</summary>
[Serializable]
public sealed class SaveConfiguration
{
    private int _autoSaveDelay = 3;
    private int _autoSyncDelay = 30;
    private int _manualSaveDelay = 5;

    public bool IsAutoSaveEnabled;

    /// <summary>Seconds from one automatic save to the next; at least 3.</summary>
    public int AutoSaveDelay { get => _autoSaveDelay; set => _autoSaveDelay = Math.Max(3, value); }

    /// <summary>Seconds from one automatic save-and-sync to the next; at least 30.</summary>
    public int AutoSyncDelay { get => _autoSyncDelay; set => _autoSyncDelay = Math.Max(30, value); }

    /// <summary>Cooldown after a manual save; at least 5.</summary>
    public int ManualSaveDelay { get => _manualSaveDelay; set => _manualSaveDelay = Math.Max(5, value); }
}
