using R3;

namespace Restorer.Services.Save;

/// <summary>Decides when progress is written: timers, manual save, one save-and-sync at a time.</summary>
public interface ISaveService
{
    void Initialize();
    Task ManualSave();
    void Load();
    Task SaveAndSync();
    void RegisterProvider(IDataProvider provider);
    void UnregisterProvider(IDataProvider provider);
    ReadOnlyReactiveProperty<float> ManualSaveTimerRx { get; }
    ReadOnlyReactiveProperty<bool> IsManualSaveTimerActiveRx { get; }

    /// <summary>Serialises every container once and keeps nothing, so the first real save costs no more than the rest; run it behind the loading screen.</summary>
    void WarmUp() { }
}
