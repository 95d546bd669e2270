namespace Restorer.Services.Save;

/// <summary>One feature's link to saved progress, driven by the save service.</summary>
public interface IDataProvider
{
    void UpdateData();
    void SaveData();
    void LoadData();

    /// <summary>Serialises the container as a save would, keeping nothing.</summary>
    void WarmUp() { }

    /// <summary>The container's type, when the provider has one the serialiser can warm up to ahead of time.</summary>
    Type? ContainerType => null;
}
