using Restorer.Engine.Injection;

namespace Restorer.App.Assets;

/// <summary>Registers the root scope's asset services: the downloader and its progress, the asset provider and the sprite provider.</summary>
public static class AssetManagementRegistration
{
    public static void Register(ContainerBuilder builder)
    {
        builder.Register<AssetDownloader>(Lifetime.Single).As<IAssetDownloader>();
        builder.Register<AssetDownloadReporter>(Lifetime.Single).As<IAssetDownloadReporter>();
        builder.Register<AssetProvider>(Lifetime.Single).As<IAssetProvider>();
        builder.Register<SpriteProvider>(Lifetime.Single).As<ISpriteProvider>();
    }
}
