/*
 * Registers the asset services in a container with the harness's catalogue and paths, then
 * resolves each interface to check which class stands behind it.
 */
using Restorer.App.Assets;
using Restorer.Engine.Injection;

namespace Restorer.Game.Tests.Assets;

public class AssetRegistrationTests
{
    [Fact]
    public void The_registration_builds_one_provider_of_each_kind_over_the_engine_catalogue()
    {
        using var game = new AssetHarness();
        var builder = new ContainerBuilder();
        builder.RegisterInstance(game.Catalogue);
        builder.RegisterInstance(game.Runtime.Paths);
        AssetManagementRegistration.Register(builder);
        var scope = builder.Build(null, new EntryPointRunner());

        // Two resolves giving the same object prove the provider is shared in the scope; the
        // checks below look only at concrete types.
        Assert.Same(scope.Resolve<IAssetProvider>(), scope.Resolve<IAssetProvider>());
        Assert.IsType<SpriteProvider>(scope.Resolve<ISpriteProvider>());
        Assert.IsType<AssetDownloader>(scope.Resolve<IAssetDownloader>());
        Assert.IsType<AssetDownloadReporter>(scope.Resolve<IAssetDownloadReporter>());
    }
}
