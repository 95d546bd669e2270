/*
 * Supplies the shared table for the container and provider tests: each Case pairs two ways to
 * build a container with the JSON expected for each. Tests take the names from Names as theory
 * data and look the case up again through Get. The expected texts are written out as literals, so
 * they don't follow a change in the containers; a mismatch means the stored layout or a default
 * has changed, which affects saves already written.
 */
using Restorer.App.Boot;
using Restorer.Economy.Content;
using Restorer.Economy.Experience;
using Restorer.Economy.Interior;
using Restorer.Economy.Orders;
using Restorer.Economy.Resources;
using Restorer.Economy.Screenshots;
using Restorer.Progress.Quests;
using Restorer.Progress.Tutorials;
using Restorer.Services.Analytics;
using Restorer.Services.Time;
using Restorer.World.Cleaning;
using Restorer.World.Player;
using Restorer.World.Splats;
using Restorer.World.Trash;

namespace Restorer.Game.Tests.Save;

/// <summary>Each saved container, new and filled, with the exact text the save format gives it.</summary>
internal static class SavedContainerCases
{
    /// <summary>
    /// New and Filled are functions so that each call builds a fresh container, and a test that
    /// changes one can't affect another. Name must be the container's type name, because
    /// FakeDataRepository files text by type name and the provider tests look it up by Name.
    /// </summary>
    public sealed record Case(string Name, Func<object> New, string NewJson, Func<object> Filled, string FilledJson)
    {
        /// <summary>
        /// The functions are typed as returning object, so the concrete type is taken from an
        /// instance. Each read builds and discards a new container.
        /// </summary>
        public Type Type => New().GetType();
    }

    /// <summary>
    /// Member order and the .0 on whole floats are part of the expected text. The transform
    /// literals are joined into larger ones below, so a change of layout made here reaches the
    /// expected texts that hold a transform.
    /// </summary>
    public const string ZeroTransformJson = """{"PosX":0.0,"PosY":0.0,"PosZ":0.0,"RotX":0.0,"RotY":0.0,"RotZ":0.0}""";
    /// <summary>
    /// The text for the object Transform() builds; the two have to be changed together. PositionY =
    /// 2f appears as 2.0 and PositionZ = -3.25f as -3.25.
    /// </summary>
    public const string TransformJson = """{"PosX":1.5,"PosY":2.0,"PosZ":-3.25,"RotX":0.0,"RotY":90.0,"RotZ":180.5}""";

    /// <summary>
    /// Returns a new object on each call, so filled containers don't share a transform. RotationX
    /// stays 0, which shows that a zero is still written.
    /// </summary>
    public static TransformData Transform() => new()
    {
        PositionX = 1.5f, PositionY = 2f, PositionZ = -3.25f,
        RotationX = 0f, RotationY = 90f, RotationZ = 180.5f,
    };

    /// <summary>
    /// The texts fix several rules of the format. Enums are written as numbers: Soft is 1 and Exp
    /// is 2. A null is written out, as in CurrentId of a new tutorial container. A UTC time ends in
    /// Z and drops trailing zeros, so 15 seconds and 250 milliseconds become 15.25Z, while the
    /// default time has no zone. A screenshot's text includes its file name, but not the bytes
    /// passed to its constructor. Members left unset in a filled case, such as Exp of PlayerData,
    /// must show their default.
    /// </summary>
    public static readonly IReadOnlyList<Case> All = new Case[]
    {
        new("TutorialDataContainer",
            () => new TutorialDataContainer(),
            """{"Completed":[],"CurrentId":null,"CurrentStep":0}""",
            () => new TutorialDataContainer { CompletedTutorials = { "intro", "store" }, CurrentTutorialId = "cleaning", CurrentStepOrder = 2 },
            """{"Completed":["intro","store"],"CurrentId":"cleaning","CurrentStep":2}"""),

        new("TimeDataContainer",
            () => new TimeDataContainer(),
            """{"SaveTime":"0001-01-01T00:00:00","TotalPlaytime":0.0}""",
            () => new TimeDataContainer { SaveTime = new DateTime(2024, 5, 1, 10, 30, 15, 250, DateTimeKind.Utc), TotalPlaytime = 3600.5f },
            """{"SaveTime":"2024-05-01T10:30:15.25Z","TotalPlaytime":3600.5}"""),

        new("QuestDataContainer",
            () => new QuestDataContainer(),
            """{"Quests":{}}""",
            () => new QuestDataContainer
            {
                Quests =
                {
                    ["Shelter"] = new() { new QuestData { Id = 1, Progress = 0 } },
                    ["order-1"] = new() { new QuestData { Id = 1, Progress = 3 }, new QuestData { Id = 2, Progress = 0 } },
                },
            },
            """{"Quests":{"Shelter":[{"Id":1,"Progress":0}],"order-1":[{"Id":1,"Progress":3},{"Id":2,"Progress":0}]}}"""),

        new("HouseUnlockData",
            () => new HouseUnlockData(),
            """{"CompletedQuestsCount":0}""",
            () => new HouseUnlockData { CompletedQuestsCount = 7 },
            """{"CompletedQuestsCount":7}"""),

        new("TrashDataContainer",
            () => new TrashDataContainer(),
            """{"Trash":[]}""",
            () => new TrashDataContainer { Trash = { new TrashData { Id = "Shelter_bottle", OrderId = "Shelter", IsPickedUp = true, Transform = Transform() } } },
            """{"Trash":[{"Id":"Shelter_bottle","OrderId":"Shelter","IsPickedUp":true,"Transform":""" + TransformJson + "}]}"),

        new("SplatDataContainer",
            () => new SplatDataContainer(),
            """{"Splats":[]}""",
            () => new SplatDataContainer { Splats = { new SplatData { Id = "o1_stain", OrderId = "o1", IsCleaned = false, Transform = new TransformData() } } },
            """{"Splats":[{"Id":"o1_stain","OrderId":"o1","IsCleaned":false,"Transform":""" + ZeroTransformJson + "}]}"),

        new("ScreenshotsContainer",
            () => new ScreenshotsContainer(),
            """{"Screenshots":[]}""",
            () => new ScreenshotsContainer
            {
                Screenshot =
                {
                    new ScreenshotData("o1_Before", "o1", ScreenshotType.Before, 1920, 1080, new byte[] { 137, 80, 78, 71 }),
                    new ScreenshotData("o1_After", "o1", ScreenshotType.After, 640, 360, null),
                },
            },
            """{"Screenshots":[{"Id":"o1_Before","FileName":"screenshot_o1_Before_o1_Before.png","Width":1920,"Height":1080,"OrderId":"o1","Type":0},"""
            + """{"Id":"o1_After","FileName":"screenshot_o1_After_o1_After.png","Width":640,"Height":360,"OrderId":"o1","Type":1}]}"""),

        new("OrdersDataContainer",
            () => new OrdersDataContainer(),
            """{"Orders":[],"ExpiresAt":"0001-01-01T00:00:00"}""",
            () => new OrdersDataContainer
            {
                Orders =
                {
                    new OrderData
                    {
                        // The two orders between them cover different enum values and both forms
                        // of IconId. Hard and Active become 2 and 1 here, Ease and Completed
                        // become 0 and 2 in the second; the null IconId is kept as a key with
                        // null, and 7f is written as 7.0.
                        Id = "3f2a9c1e-8b7d-4e6f-a5c4-1d2e3f4a5b6c", LocationId = "flat", Name = "client_anna", MessageId = "msg_3",
                        Difficult = DifficultType.Hard, Status = OrderStatus.Active, CompletionPeriod = 95.5f, IconId = null,
                    },
                    new OrderData
                    {
                        Id = "b1", LocationId = "house", Name = "client_bob", MessageId = "msg_1",
                        Difficult = DifficultType.Ease, Status = OrderStatus.Completed, CompletionPeriod = 7f, IconId = "photo_m_2",
                    },
                },
                ExpiresAt = new DateTime(2024, 5, 2, 0, 0, 0, DateTimeKind.Utc),
            },
            """{"Orders":[{"Id":"3f2a9c1e-8b7d-4e6f-a5c4-1d2e3f4a5b6c","LocationId":"flat","Name":"client_anna","MessageId":"msg_3","Difficult":2,"Status":1,"CompletionPeriod":95.5,"IconId":null},"""
            + """{"Id":"b1","LocationId":"house","Name":"client_bob","MessageId":"msg_1","Difficult":0,"Status":2,"CompletionPeriod":7.0,"IconId":"photo_m_2"}],"ExpiresAt":"2024-05-02T00:00:00Z"}"""),

        new("InteriorItemsContainer",
            () => new InteriorItemsContainer(),
            """{"Interior":[]}""",
            () => new InteriorItemsContainer { Interior = { new ItemData { Id = "Shelter_5", TypeName = "Sofa", Transform = Transform(), OrderId = "Shelter", PlacedCounter = 2 } } },
            """{"Interior":[{"Id":"Shelter_5","TypeName":"Sofa","Transform":""" + TransformJson + ""","OrderId":"Shelter","PlacedCounter":2}]}"""),

        new("ResourceDataContainer",
            () => new ResourceDataContainer(),
            """{"Resources":[]}""",
            () => new ResourceDataContainer { Resources = { new ResourceData { Type = ResourceType.Soft, Value = 150f }, new ResourceData { Type = ResourceType.Exp, Value = 0.5f } } },
            """{"Resources":[{"Type":1,"Value":150.0},{"Type":2,"Value":0.5}]}"""),

        new("ExperienceData",
            () => new ExperienceData(),
            """{"CurrentExp":0,"TargetExp":0,"Level":0,"IsInitialized":false}""",
            () => new ExperienceData { CurrentExp = 24, TargetExp = 703, Level = 3, IsInitialized = true },
            """{"CurrentExp":24,"TargetExp":703,"Level":3,"IsInitialized":true}"""),

        new("ContentDataContainer",
            () => new ContentDataContainer(),
            """{"Content":[]}""",
            () => new ContentDataContainer { Content = { new ContentData { Id = "store_button", IsUnlocked = true }, new ContentData { Id = "orders_button", IsUnlocked = false } } },
            """{"Content":[{"Id":"store_button","IsUnlocked":true},{"Id":"orders_button","IsUnlocked":false}]}"""),

        new("CleanableWindowDataContainer",
            () => new CleanableWindowDataContainer(),
            """{"Windows":[]}""",
            () => new CleanableWindowDataContainer
            {
                Windows =
                {
                    new CleaningData
                    {
                        // Written order follows the container, not this initializer: Transform is
                        // set before Layers here, yet its text comes after them, under the key
                        // Trasform.
                        Id = "o1_window", OrderId = "o1", IsCompleted = false, LayerIndex = 1, Transform = Transform(),
                        Layers =
                        {
                            new LayerData
                            {
                                // Dirt becomes 1 and Highlight 2, and a paintable without texture
                                // data keeps its key with null. The next layer sets only its Id,
                                // so its text shows the defaults: not completed, 0.0 and an empty
                                // list.
                                Id = 0, IsCompleted = true, StartValue = 4096f,
                                Paintables = { new PaintableData(PaintableType.Dirt, "iVBORw0KGgo="), new PaintableData(PaintableType.Highlight, null) },
                            },
                            new LayerData { Id = 1 },
                        },
                    },
                },
            },
            """{"Windows":[{"Id":"o1_window","OrderId":"o1","IsCompleted":false,"LayerIndex":1,"Layers":["""
            + """{"Id":0,"IsCompleted":true,"StartValue":4096.0,"Paintables":[{"Type":1,"TextureData":"iVBORw0KGgo="},{"Type":2,"TextureData":null}]},"""
            + """{"Id":1,"IsCompleted":false,"StartValue":0.0,"Paintables":[]}],"Trasform":""" + TransformJson + "}]}"),

        new("PlayerData",
            () => new PlayerData(),
            """{"Transform":""" + ZeroTransformJson + ""","Exp":0}""",
            () => new PlayerData { Transform = Transform() },
            """{"Transform":""" + TransformJson + ""","Exp":0}"""),

        new("AnalyticsData",
            () => new AnalyticsData(),
            """{"TutorialId":null,"TutorialStep":0,"TutorialTimer":0.0,"StepTimer":0.0,"IsFirstSession":true,"SessionId":0,"ShownOrders":[],"ShownItems":[]}""",
            () => new AnalyticsData
            {
                TutorialId = "intro", TutorialStep = -1, TutorialTimer = 12.5f, StepTimer = 0f, IsFirstSession = false, SessionId = 3,
                ShownOrders = { "o1", "o2" }, ShownItems = { "Sofa" },
            },
            """{"TutorialId":"intro","TutorialStep":-1,"TutorialTimer":12.5,"StepTimer":0.0,"IsFirstSession":false,"SessionId":3,"ShownOrders":["o1","o2"],"ShownItems":["Sofa"]}"""),
    };

    /// <summary>
    /// Single throws on an unknown name and also on a duplicate, so a name has to be unique in All.
    /// </summary>
    public static Case Get(string name) => All.Single(c => c.Name == name);

    /// <summary>
    /// Passes names rather than the cases themselves: xUnit can serialize a string and so list each
    /// container as a test of its own, which it can't do with the functions in a Case.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var c in All) data.Add(c.Name);
        return data;
    }
}
