namespace Restorer.Services.Save;

/// <summary>The in-memory map of saved containers behind the "PlayerData" preference.</summary>
public interface IDataRepository
{
    void SaveData();
    Task<bool> SyncData();
    Task LoadData();
    void SetData<T>(T value);
    bool TryGetData<T>(out T? value);
}
