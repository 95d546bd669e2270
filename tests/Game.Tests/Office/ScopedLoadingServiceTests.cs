/*
 * Checks in the running game that the root and gameplay scopes each hold a LoadingService of their
 * own while sharing one LoadingScreenService.
 */
using Restorer.App.Loading;

namespace Restorer.Game.Tests.Office;

[Collection(Restorer.Game.Tests.Balance.BalanceTablesCollection.Name)]
public sealed class ScopedLoadingServiceTests : IDisposable
{
    private readonly OfficeGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_scope_that_asks_gets_a_loading_service_of_its_own_and_the_loading_screen_is_shared()
    {
        var root = _game.Root.Resolve<LoadingService>();
        var scene = _game.Scene.Resolve<LoadingService>();

        Assert.NotSame(root, scene);
        // Resolving twice gives one instance, so the service is per scope, not per request.
        Assert.Same(scene, _game.Scene.Resolve<LoadingService>());
        Assert.Same(_game.Root.Resolve<LoadingScreenService>(), _game.Scene.Resolve<LoadingScreenService>());
    }
}
