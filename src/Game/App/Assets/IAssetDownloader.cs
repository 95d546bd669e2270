namespace Restorer.App.Assets;

/// <summary>Brings the addressed-content catalogue up to date before the game enters a scene.</summary>
public interface IAssetDownloader
{
    Task InitializeAsync();

    /// <summary>The last computed download size in mebibytes.</summary>
    float GetDownloadSizeMb();

    Task UpdateContentAsync();
}
