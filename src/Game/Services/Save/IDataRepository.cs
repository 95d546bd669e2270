namespace Restorer.Services.Save;

/// <summary>The in-memory map of saved containers behind the "PlayerData" preference.</summary>
public interface IDataRepository
{
    void SaveData();
    Task<bool> SyncData();
    Task LoadData();
    void SetData<T>(T value);
    bool TryGetData<T>(out T? value);

    /// <summary>Serialises <paramref name="value"/> as <see cref="SetData{T}"/> would, keeping nothing.</summary>
    void WarmUp<T>(T value) { }

    /// <summary>Serialises the whole map as <see cref="SaveData"/> would, writing nothing.</summary>
    void WarmUpSave() { }

    /// <summary>Starts teaching the serialiser these container types off the main thread, on new empty instances; touches no saved data.</summary>
    void WarmUpTypes(IReadOnlyList<Type> types) { }
}
