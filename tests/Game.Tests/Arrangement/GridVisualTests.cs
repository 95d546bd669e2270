/*
 * Checks how the factory for the grid shown under a carried item reuses and follows, and what it
 * does when no usable template exists. The first test runs in the full game and takes one grid
 * through create, follow, release and create again. The second builds the factory alone on an
 * asset provider whose template lacks the grid component, and reads the captured log.
 */
using System.Numerics;
using Restorer.App.Assets;
using Restorer.Economy.Arrangement;
using Restorer.Engine.Assets;
using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.Engine.Scenes;

namespace Restorer.Game.Tests.Arrangement;

/// <summary>The pooled grid under a carried item, with the authored template and without one.</summary>
public sealed class GridVisualTests
{
    [Fact]
    public void A_returned_grid_comes_back_as_the_same_instance_following_its_new_target_by_position_only()
    {
        using var game = new ArrangementGame();
        game.EnterRoom();
        var factory = game.Grids;
        var first = game.Crate("crate_1")!.Transform;
        var second = game.Crate("crate_2")!.Transform;

        var grid = factory.Create()!;
        grid.SetFollowTarget(first);
        game.Step();
        Assert.True(grid.SceneObject.ActiveInHierarchy);
        Assert.Equal(first.Position, grid._visual!.Transform.Position);
        // The followed crate is turned 30 degrees, so a yaw of 0 shows that the grid ignores its
        // target's rotation.
        Assert.Equal(0f, grid._visual.Transform.EulerAngles.Y, 3);

        factory.Release(grid);
        Assert.False(grid.SceneObject.ActiveSelf);
        Assert.Empty(factory.Actives);

        var again = factory.Create()!;
        again.SetFollowTarget(second);
        // The target moves after it was set, so matching it after a step proves that the position
        // is followed and not copied once.
        second.Position += new Vector3(0.5f, 0f, 0.25f);
        game.Step();
        // Same instance as before the release: the pool handed it out again instead of building
        // another.
        Assert.Same(grid, again);
        Assert.True(again.SceneObject.ActiveInHierarchy);
        Assert.Equal(second.Position, again._visual!.Transform.Position);
        Assert.Single(factory.Actives);
    }

    [Fact]
    public void Without_a_template_the_factory_logs_and_hands_out_nothing()
    {
        var log = new MemoryLogSink();
        using var capture = EngineLog.Capture(log);
        var factory = new GridVisualFactory(new EmptyAssets(), new ContainerBuilder().Build());

        // Can be checked without waiting, because the provider below returns a task that has
        // already finished.
        var warmUp = factory.WarmUpAsync();
        Assert.True(warmUp.IsCompletedSuccessfully);
        Assert.Null(factory.Create());
        // Releasing a grid while there is no pool must log and not throw.
        factory.Release(new GridVisual());

        // Only the ending is compared, so whatever the log puts before a message doesn't matter.
        foreach (var message in new[] { "No 'Grid Visual' found.", "No 'Grid Visual' prefab found during creation.", "The 'Grid Visual' pool not found during release." })
            Assert.Contains(log.Lines, l => l.EndsWith(message, StringComparison.Ordinal));
    }

    private sealed class EmptyAssets : IAssetProvider
    {
        /// <summary>
        /// The cast yields null unless the caller asks for a SceneObject, so an object does load
        /// but it has no GridVisual on it.
        /// </summary>
        public Task<T?> LoadAssetAsync<T>(string path) where T : class => Task.FromResult<T?>(SceneObject.CreateTemplate(path) as T);
        public Task<T?> LoadAssetAsync<T>(AssetReference assetReference) where T : class => throw new NotSupportedException();
        public Task<IReadOnlyList<ResourceLocation>> GetResourceLocations(string label, MergeMode mergeMode, Type? type) => throw new NotSupportedException();
        public Task<T[]> WarmUp<T>(IReadOnlyList<ResourceLocation> locations) where T : class => throw new NotSupportedException();
        public Task<T[]> WarmUp<T>(IReadOnlyList<AssetReference> content) where T : class => throw new NotSupportedException();
        public void Release(string key) { }
    }
}
