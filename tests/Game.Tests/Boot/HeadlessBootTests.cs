/*
 * Boots the whole game headless and checks what the boot leaves in the log, in the root scope and
 * in the preferences file. xUnit builds a new instance per test, so a test has its own temp folder
 * in `_dir`, and that folder is what links one boot to the next within a test. Input files are
 * written before `Boot` is called. Stored data is read back after the host has quit and been
 * disposed.
 */
using Newtonsoft.Json.Linq;
using Restorer.App.Boot;
using Restorer.Content;
using Restorer.Economy.Content;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.Services.Audio;
using Restorer.Services.Pause;
using Restorer.Services.Save;

namespace Restorer.Game.Tests.Boot;

public class HeadlessBootTests : IDisposable
{
    /// <summary>
    /// `Boot` waits for this exact log text, so a renamed scene or a reworded message makes the
    /// tests that boot time out.
    /// </summary>
    private const string Entered = "Scene '2_Shelter' loaded";

    /// <summary>
    /// Expected property names of the stored envelope. Their order here is free, because the test
    /// sorts both sides before comparing.
    /// </summary>
    private static readonly string[] Containers =
    {
        "TutorialDataContainer", "TimeDataContainer", "QuestDataContainer", "HouseUnlockData", "TrashDataContainer",
        "SplatDataContainer", "ScreenshotsContainer", "OrdersDataContainer", "InteriorItemsContainer",
        "ResourceDataContainer", "ExperienceData", "ContentDataContainer", "CleanableWindowDataContainer",
        "PlayerData", "AnalyticsData",
    };

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-boot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Steps the host until the log shows the home scene loaded; on a timeout the joined log
    /// becomes the failure message. The caller owns the returned host and must dispose it.
    /// </summary>
    private HeadlessHost Boot()
    {
        var host = HeadlessHost.Start(_dir, GameContent.Install, GameContent.BootScene);
        Assert.True(host.StepUntil(() => host.Log.Lines.Any(l => l.Contains(Entered)), 30), string.Join("\n", host.Log.Lines));
        return host;
    }

    /// <summary>
    /// `Single` throws unless exactly one bootstrap scope exists, inactive ones included.
    /// </summary>
    private static Scope Root(HeadlessHost host)
        => host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).Single().Container!;

    /// <summary>
    /// The file is JSON whose PlayerData value is a string holding more JSON, hence the two parses.
    /// The containers inside are strings again, so a caller casts them before reading.
    /// </summary>
    private JObject StoredEnvelope()
    {
        var file = JObject.Parse(File.ReadAllText(Path.Combine(_dir, "prefs.json")));
        return JObject.Parse((string)file["PlayerData"]!);
    }

    [Fact]
    public void A_fresh_boot_enters_the_home_mode_and_quitting_stores_all_fifteen_containers()
    {
        using (var host = Boot())
        {
            Assert.DoesNotContain(host.Log.Lines, l => l.Contains("Bootstrap failed: "));
            host.Quit();
        }

        Assert.Equal(Containers.OrderBy(c => c), StoredEnvelope().Properties().Select(p => p.Name).OrderBy(c => c));
    }

    [Fact]
    public void The_root_scope_starts_its_services_in_registration_order_and_hides_what_it_should()
    {
        using var host = Boot();
        var root = Root(host);

        // The comparison is ordered, so adding, removing or moving an initializable registration
        // means editing this list at the same position.
        var initialised = root.Registrations.Where(r => r.Exposes(typeof(IInitializable))).Select(r => r.ImplementationType.Name);
        Assert.Equal(new[]
        {
            "PauseService", "AnalyticsDataProvider", "TimeDataProvider", "CursorBehaviourService", "CursorPauseHandler", "InputService", "ButtonService", "CheatService", "AudioPauseHandler",
            "TrashDataProvider", "InteriorsDataProvider", "ScreenshotsDataProvider", "SplatDataProvider",
            "OrdersDataProvider", "CleanableWindowDataProvider", "PlayerDataProvider", "ResourcesDataProvider",
            "TutorialDataProvider", "ContentDataProvider", "ExperienceDataProvider", "QuestDataProvider",
            "HouseUnlockDataProvider",
        }, initialised);

        var ticked = root.Registrations.Where(r => r.Exposes(typeof(ITickable))).Select(r => r.ImplementationType.Name);
        Assert.Equal(new[] { "AnalyticsEventService", "SaveService", "MockTimeService", "CursorBehaviourService", "InputService", "OrdersService" }, ticked);
        Assert.Equal(new[] { "BootstrapFlow" }, root.Registrations.Where(r => r.Exposes(typeof(IStartable))).Select(r => r.ImplementationType.Name));

        Assert.True(root.TryResolve<IAudioService>(out _));
        // The audio service can be reached through its interface while its concrete type stays
        // unregistered for callers.
        Assert.False(root.IsRegistered(typeof(AudioService)));
        // Interface and concrete type must lead to one repository, and a child container must
        // share the root's pause service instead of making its own.
        Assert.Same(root.Resolve<IDataRepository>(), root.Resolve<PreferencesDataRepository>());
        Assert.Same(root.Resolve<IPauseService>(), new ContainerBuilder().Build(root).Resolve<IPauseService>());
    }

    [Fact]
    public void Progress_survives_a_restart()
    {
        using (var host = Boot())
        {
            // The second boot is a new host, so the value 4 can reach it through the shared folder
            // alone.
            Root(host).Resolve<HouseUnlockDataProvider>().Data!.CompletedQuestsCount = 4;
            host.Quit();
        }

        using (var host = Boot())
        {
            Assert.Equal(4, Root(host).Resolve<HouseUnlockDataProvider>().Data!.CompletedQuestsCount);
        }
    }

    [Fact]
    public void A_corrupt_container_costs_only_that_feature_and_the_boot_goes_on()
    {
        Directory.CreateDirectory(_dir);
        // Orders holds a string where a list is expected, while its neighbour is well formed. The
        // 9 must therefore load even though the container beside it cannot.
        var envelope = new JObject
        {
            ["HouseUnlockData"] = "{\"CompletedQuestsCount\":9}",
            ["OrdersDataContainer"] = "{\"Orders\":\"not a list\"}",
        };
        File.WriteAllText(Path.Combine(_dir, "prefs.json"), new JObject { ["PlayerData"] = envelope.ToString(Newtonsoft.Json.Formatting.None) }.ToString());

        using (var host = Boot())
        {
            Assert.Equal(9, Root(host).Resolve<HouseUnlockDataProvider>().Data!.CompletedQuestsCount);
            Assert.Contains(host.Log.Lines, l => l.Contains("OrdersDataContainer") && l.Contains("PlayerData.corrupt.OrdersDataContainer."));
            host.Quit();
        }

        // After quitting, the unreadable text must sit unchanged under a key of its own. That key
        // ends in a varying suffix, so it is found by prefix, and `Single` demands exactly one
        // such copy.
        var file = JObject.Parse(File.ReadAllText(Path.Combine(_dir, "prefs.json")));
        var aside = file.Properties().Single(p => p.Name.StartsWith("PlayerData.corrupt.OrdersDataContainer.", StringComparison.Ordinal));
        Assert.Equal("{\"Orders\":\"not a list\"}", (string)aside.Value!);
        Assert.Contains("\"CompletedQuestsCount\":9", (string)StoredEnvelope()["HouseUnlockData"]!);
    }

    /// <summary>
    /// The first case is JSON cut off inside the nested string; the second is not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{\"PlayerData\":\"{\\\"HouseUnl")]
    [InlineData("\u0000\u0001garbage")]
    public void A_truncated_or_garbled_preferences_file_is_set_aside_and_the_game_still_boots(string content)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "prefs.json"), content);

        using var host = Boot();

        Assert.Contains(host.Log.Lines, l => l.Contains("prefs.json.corrupt-"));
        Assert.Single(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
    }
}
