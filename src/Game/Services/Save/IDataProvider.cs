namespace Restorer.Services.Save;

/// <summary>One feature's link to saved progress, driven by the save service.</summary>
public interface IDataProvider
{
    void UpdateData();
    void SaveData();
    void LoadData();

    /// <summary>Serialises the container as a save would, keeping nothing.</summary>
    void WarmUp() { }
}
