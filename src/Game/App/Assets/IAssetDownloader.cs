namespace Restorer.App.Assets;

/// <summary>Brings the addressed-content catalogue up to date before the game enters a scene.</summary>
public interface IAssetDownloader
{
    Task InitializeAsync();

    /// <summary>The last computed download size in mebibytes.</summary>
    float GetDownloadSizeMb();

    /// <summary>Downloads what the content still lacks; a failed download fails the task.</summary>
    Task UpdateContentAsync();

    /// <summary>Measures what is left to download; a failed measurement is logged and fails the task.</summary>
    Task UpdateDownloadSizeAsync();

    Task UpdateCatalogsAsync();
}
