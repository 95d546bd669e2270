/*
 * Checks how AssetCatalogue carries out loads: when they complete, how handles share one payload
 * and how failures are reported. Each test makes its own CatalogueHarness, registers entries, asks
 * for a load and steps frames before reading the outcome. The harness counts builder runs, and
 * those counts tell a payload that was kept from one that was built again.
 */
using Restorer.Engine.Assets;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Tests.Assets;

public class CatalogueLoadingTests
{
    [Fact]
    public void A_load_completes_in_a_later_frame_never_in_the_one_that_asked()
    {
        using var game = new CatalogueHarness();
        game.Template("Screen");

        var handle = game.Catalogue.LoadAssetAsync<SceneObject>("Screen");

        Assert.False(handle.IsDone);
        Assert.False(handle.Task.IsCompleted);
        // The builder has not run either, so the work itself waits for the step, not just the
        // report of its end.
        Assert.Equal(0, game.Builds("Screen"));

        game.Step();

        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        Assert.Equal("Screen", handle.Result!.Name);
        Assert.Same(handle.Result, handle.Task.Done());
    }

    [Fact]
    public void An_asynchronously_built_asset_keeps_frames_running_until_its_build_ends_and_a_null_build_fails_by_name()
    {
        using var game = new CatalogueHarness();
        // RunContinuationsAsynchronously keeps SetResult from running the waiting continuation
        // inside the test's own call. It runs elsewhere at an unknown moment, hence StepUntil
        // below instead of a single Step.
        var made = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        game.Catalogue.AddAsync("Clip", () => made.Task);
        // The builder's task itself succeeds; it is the null result that must turn the load into a
        // failure.
        game.Catalogue.AddAsync<string>("Broken", () => Task.FromResult<string>(null!));

        var handle = game.Catalogue.LoadAssetAsync<string>("Clip");
        var broken = game.Catalogue.LoadAssetAsync<string>("Broken");
        game.Step(5);
        Assert.False(handle.IsDone);

        made.SetResult("ready");
        game.StepUntil(handle.Task);

        Assert.Equal("ready", handle.Result);
        Assert.Equal(AssetStatus.Failed, broken.Status);
        Assert.Contains("'Broken'", broken.Exception!.Message);
    }

    [Fact]
    public void Held_payload_is_shared_and_built_again_only_after_the_last_holder_releases()
    {
        using var game = new CatalogueHarness();
        game.Template("Screen");

        var first = game.Catalogue.LoadAssetAsync<SceneObject>("Screen");
        var second = game.Catalogue.LoadAssetAsync<SceneObject>("Screen");
        game.Step();
        Assert.Same(first.Result, second.Result);

        // One of two holders lets go. The second still holds the payload, so the third load gets
        // the same instance and the build count stays at 1.
        first.Release();
        var third = game.Catalogue.LoadAssetAsync<SceneObject>("Screen");
        game.Step();
        Assert.Same(second.Result, third.Result);
        Assert.Equal(1, game.Builds("Screen"));

        second.Release();
        third.Release();
        // The repeated release must not throw, and the load after it must still get a newly built
        // payload.
        third.Release();
        var fresh = game.Catalogue.LoadAssetAsync<SceneObject>("Screen");
        game.Step();

        Assert.Equal(2, game.Builds("Screen"));
        Assert.NotSame(first.Result, fresh.Result);
        Assert.False(third.IsValid);
    }

    [Fact]
    public void A_failed_build_fails_the_handle_and_the_next_load_builds_again()
    {
        using var game = new CatalogueHarness();
        // Run 1 throws and run 2 succeeds, so the final count of 2 shows that the failure was not
        // remembered.
        game.Template("Screen", failFirst: 1);

        var failed = game.Catalogue.LoadAssetAsync<SceneObject>("Screen");
        game.Step();
        Assert.Equal(AssetStatus.Failed, failed.Status);
        Assert.Equal("build of Screen broke", failed.Exception!.Message);
        Assert.True(failed.Task.IsFaulted);

        // The failed handle has not been released, so a retry must work without that.
        var retry = game.Catalogue.LoadAssetAsync<SceneObject>("Screen");
        game.Step();
        Assert.Equal(AssetStatus.Succeeded, retry.Status);
        Assert.Equal(2, game.Builds("Screen"));
    }

    [Fact]
    public void A_handle_released_in_flight_still_completes_but_keeps_nothing_loaded()
    {
        using var game = new CatalogueHarness();
        game.Template("Screen");

        var released = game.Catalogue.LoadAssetAsync<SceneObject>("Screen");
        // Released before the step, the load has no holder left when it ends. Its handle still
        // reports success, but the payload is not kept, so the next load raises the count from 1
        // to 2.
        released.Release();
        game.Step();
        Assert.Equal(AssetStatus.Succeeded, released.Status);

        var next = game.Catalogue.LoadAssetAsync<SceneObject>("Screen");
        game.Step();
        Assert.Equal(2, game.Builds("Screen"));
        Assert.NotSame(released.Result, next.Result);
    }

    /// <summary>
    /// A row holds a title for the test runner, the load to try and the text its error must
    /// contain. The rows rely on the entries the theory below registers: Screen is a template,
    /// Icons an atlas with the single sprite coin, and Level a scene.
    /// </summary>
    public static TheoryData<string, Func<AssetCatalogue, AssetHandle>, string> Failures => new()
    {
        { "missing key", c => c.LoadAssetAsync<SceneObject>("Nowhere"), "'Nowhere'" },
        { "missing reference target", c => c.LoadAssetAsync<SceneObject>(new AssetReference("0123", "Gone")), "'Gone'" },
        { "missing label", c => c.LoadAssetsAsync<SceneObject>(new[] { "NoSuchLabel" }, MergeMode.Union), "'NoSuchLabel'" },
        { "missing atlas", c => c.LoadSpriteAsync("NoAtlas", "coin"), "'NoAtlas'" },
        { "missing sprite", c => c.LoadSpriteAsync("Icons", "ghost"), "'ghost'" },
        { "wrong type", c => c.LoadAssetAsync<Restorer.Engine.Rendering.SpriteAtlas>("Screen"), "'Screen' is a SceneObject, not a SpriteAtlas" },
        { "scene as asset", c => c.LoadAssetAsync<object>("Level"), "'Level' is a scene" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Loads_that_cannot_succeed_fail_in_a_later_frame_naming_what_was_asked(
        string _, Func<AssetCatalogue, AssetHandle> load, string named)
    {
        using var game = new CatalogueHarness();
        game.Template("Screen");
        game.Atlas("Icons", "coin");
        game.Catalogue.AddScene("Level", _ => { });

        var handle = load(game.Catalogue);
        // Even a key that is plainly absent must not fail during the call, so callers can treat
        // bad and good loads alike.
        Assert.False(handle.IsDone);
        game.Step();

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains(named, handle.Exception!.Message);
        Assert.True(handle.Task.IsFaulted);
    }

    [Fact]
    public void A_file_entry_is_read_from_the_streaming_assets_folder_and_a_missing_file_names_key_and_path()
    {
        using var game = new CatalogueHarness();
        Directory.CreateDirectory(Path.Combine(game.StreamingAssets, "config"));
        File.WriteAllText(Path.Combine(game.StreamingAssets, "config", "speed.txt"), "42");
        game.Catalogue.AddFile("Speed", "config/speed.txt", bytes => System.Text.Encoding.UTF8.GetString(bytes));
        // The file is left out on purpose: registering the entry must succeed, and only the load
        // may fail.
        game.Catalogue.AddFile("Absent", "config/absent.txt", bytes => bytes);

        var speed = game.Catalogue.LoadAssetAsync<string>("Speed");
        var absent = game.Catalogue.LoadAssetAsync<byte[]>("Absent");
        game.StepUntil(GameTaskWhenBothEnd(speed.Task, absent.Task));

        Assert.Equal("42", speed.Result);
        Assert.Equal(AssetStatus.Failed, absent.Status);
        Assert.Contains("'Absent'", absent.Exception!.Message);
        Assert.Contains("absent.txt", absent.Exception.Message);
    }

    /// <summary>
    /// WhenAll waits for both tasks even if one faults, as absent's does here. The empty
    /// continuation then ends normally, so the returned task does not carry that fault.
    /// </summary>
    private static Task GameTaskWhenBothEnd(Task a, Task b) => Task.WhenAll(a, b).ContinueWith(_ => { });
}
