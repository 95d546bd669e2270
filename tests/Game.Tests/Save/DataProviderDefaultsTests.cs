/*
 * Checks what each data provider holds after loading from nothing, from the text null and from a
 * filled save, and what it writes back. Load builds the provider named by a container type over a
 * FakeDataRepository, seeds the stored text if there is one, and calls LoadData; the theories then
 * serialize Data and compare it with the text in SavedContainerCases. Separate tests cover the
 * orders expiry, the player's transform and the hand-over of analytics data to its service.
 */
using Newtonsoft.Json;
using Restorer.Economy.Content;
using Restorer.Economy.Experience;
using Restorer.Economy.Interior;
using Restorer.Economy.Orders;
using Restorer.Economy.Resources;
using Restorer.Economy.Screenshots;
using Restorer.Progress.Quests;
using Restorer.Progress.Tutorials;
using Restorer.Services.Analytics;
using Restorer.Services.Save;
using Restorer.Services.Time;
using Restorer.World.Cleaning;
using Restorer.World.Player;
using Restorer.World.Splats;
using Restorer.World.Trash;

namespace Restorer.Game.Tests.Save;

public class DataProviderDefaultsTests
{
    /// <summary>
    /// Pairs a provider with a way to read its Data, because IDataProvider is used here only to
    /// load and save, while each Data property has its own type. The function is evaluated when
    /// called, so it sees the container that LoadData put there rather than the value at
    /// construction.
    /// </summary>
    private sealed record Made(IDataProvider Provider, Func<object?> Data);

    /// <summary>
    /// Each key must equal both the container's type name, under which FakeDataRepository files its
    /// text, and a name in SavedContainerCases. A case added there without an entry here fails in
    /// Load with a missing key.
    /// </summary>
    private static readonly Dictionary<string, Func<IDataRepository, ISaveService, Made>> Providers = new()
    {
        ["TutorialDataContainer"] = (r, s) => { var p = new TutorialDataProvider(r, s); return new(p, () => p.Data); },
        ["TimeDataContainer"] = (r, s) => { var p = new TimeDataProvider(r, s); return new(p, () => p.Data); },
        ["QuestDataContainer"] = (r, s) => { var p = new QuestDataProvider(r, s); return new(p, () => p.Data); },
        ["HouseUnlockData"] = (r, s) => { var p = new HouseUnlockDataProvider(r, s); return new(p, () => p.Data); },
        ["TrashDataContainer"] = (r, s) => { var p = new TrashDataProvider(r, s); return new(p, () => p.Data); },
        ["SplatDataContainer"] = (r, s) => { var p = new SplatDataProvider(r, s); return new(p, () => p.Data); },
        ["ScreenshotsContainer"] = (r, s) => { var p = new ScreenshotsDataProvider(r, s); return new(p, () => p.Data); },
        ["OrdersDataContainer"] = (r, s) => { var p = new OrdersDataProvider(r, s); return new(p, () => p.Data); },
        ["InteriorItemsContainer"] = (r, s) => { var p = new InteriorsDataProvider(r, s); return new(p, () => p.Data); },
        ["ResourceDataContainer"] = (r, s) => { var p = new ResourcesDataProvider(r, s, new ResourcesConfiguration()); return new(p, () => p.Data); },
        ["ExperienceData"] = (r, s) => { var p = new ExperienceDataProvider(r, s); return new(p, () => p.Data); },
        ["ContentDataContainer"] = (r, s) => { var p = new ContentDataProvider(r, s, EmptyContentBalance()); return new(p, () => p.Data); },
        ["CleanableWindowDataContainer"] = (r, s) => { var p = new CleanableWindowDataProvider(r, s); return new(p, () => p.Data); },
        ["PlayerData"] = (r, s) => { var p = new PlayerDataProvider(r, s); return new(p, () => p.Data); },
        ["AnalyticsData"] = (r, s) => { var p = new AnalyticsDataProvider(r, s, new FakeAnalyticsService()); return new(p, () => p.Data); },
    };

    public static TheoryData<string> Names() => SavedContainerCases.Names();

    // Without rows of its own the container would read whatever sheet a game beside this test loaded.
    private static Restorer.Services.Balance.BalanceContainer EmptyContentBalance()
    {
        var balance = new Restorer.Services.Balance.BalanceContainer();
        balance.Set(new Restorer.Economy.Content.ContentSheet());
        return balance;
    }

    // These two repair a stored container against configuration; the resources repair has its own tests.
    public static TheoryData<string> NamesKeptAsStored()
    {
        var data = new TheoryData<string>();
        foreach (var c in SavedContainerCases.All)
            if (c.Name is not ("ResourceDataContainer" or "ContentDataContainer")) data.Add(c.Name);
        return data;
    }

    private static (Made made, FakeDataRepository repository) Load(string name, string? storedText)
    {
        var repository = new FakeDataRepository();
        // The text has to be in place before LoadData. A null leaves the repository without an
        // entry, so TryGetData returns false; the text null is different, since TryGetData then
        // returns true with a null value.
        if (storedText != null) repository.Texts[name] = storedText;
        var made = Providers[name](repository, new FakeSaveService());
        made.Provider.LoadData();
        return (made, repository);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Nothing_stored_gives_the_default_container(string name)
    {
        var (made, _) = Load(name, storedText: null);

        var data = made.Data();
        Assert.NotNull(data);
        // The text alone doesn't name the type, so this check ties the provider to the container
        // its key stands for.
        Assert.Equal(name, data.GetType().Name);
        Assert.Equal(SavedContainerCases.Get(name).NewJson, JsonConvert.SerializeObject(data));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Stored_null_text_gives_the_default_container(string name)
    {
        // The repository reports success here but hands over null, so the provider has to replace
        // the value and can't rely on the returned flag alone.
        var (made, _) = Load(name, "null");

        Assert.Equal(SavedContainerCases.Get(name).NewJson, JsonConvert.SerializeObject(made.Data()));
    }

    [Theory]
    [MemberData(nameof(NamesKeptAsStored))]
    public void Stored_container_is_used_as_stored(string name)
    {
        var c = SavedContainerCases.Get(name);
        var (made, _) = Load(name, c.FilledJson);

        // The filled text differs from the default one, so a provider that replaced a stored
        // container with a new one would fail.
        Assert.Equal(c.FilledJson, JsonConvert.SerializeObject(made.Data()));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Saving_a_default_container_stores_its_text_under_its_key(string name)
    {
        var (made, repository) = Load(name, storedText: null);
        // The repository starts without an entry, so the text read below was put there by the
        // provider.
        made.Provider.SaveData();

        Assert.Equal(SavedContainerCases.Get(name).NewJson, repository.Texts[name]);
    }

    [Fact]
    public void New_orders_container_expires_at_the_smallest_date_time_so_the_first_start_refreshes()
    {
        var provider = new OrdersDataProvider(new FakeDataRepository(), new FakeSaveService());
        provider.LoadData();

        // With the smallest possible value, any later clock reading is past the expiry.
        Assert.Equal(DateTime.MinValue, provider.Data!.ExpiresAt);
        Assert.Empty(provider.Data.Orders);
    }

    [Fact]
    public void New_player_record_has_a_zeroed_transform()
    {
        var provider = new PlayerDataProvider(new FakeDataRepository(), new FakeSaveService());
        provider.LoadData();

        var t = provider.Data!.Transform;
        Assert.NotNull(t);
        Assert.All(new[] { t.PositionX, t.PositionY, t.PositionZ, t.RotationX, t.RotationY, t.RotationZ }, v => Assert.Equal(0f, v));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("null")]
    public void Analytics_provider_hands_its_container_to_the_service(string? storedText)
    {
        var repository = new FakeDataRepository();
        if (storedText != null) repository.Store<AnalyticsData>(storedText);
        var analytics = new FakeAnalyticsService();
        var provider = new AnalyticsDataProvider(repository, new FakeSaveService(), analytics);

        provider.LoadData();

        // Single requires exactly one SetData call, and Same requires the very instance the
        // provider keeps, so that changes the service makes to it are seen through the provider
        // too.
        Assert.Same(provider.Data, Assert.Single(analytics.Received));
    }

    [Fact]
    public void Analytics_provider_hands_over_the_stored_container()
    {
        var repository = new FakeDataRepository();
        // Both values differ from a new container's 0 and true, so they can only have come from
        // the stored text.
        repository.Store<AnalyticsData>("""{"SessionId":4,"IsFirstSession":false}""");
        var analytics = new FakeAnalyticsService();

        new AnalyticsDataProvider(repository, new FakeSaveService(), analytics).LoadData();

        var handed = Assert.Single(analytics.Received);
        Assert.Equal(4, handed.SessionId);
        Assert.False(handed.IsFirstSession);
    }
}
