/*
 * Pins the JSON text of the saved containers, so that a renamed member or changed default that
 * would alter how saves are read fails here. The theories run over SavedContainerCases, comparing
 * written text with stored literals and reading it back by the case's type. The facts cover what a
 * whole-container comparison doesn't show: missing and unknown members, keys that differ from
 * field names, and members kept out of the text.
 */
using Newtonsoft.Json;
using Restorer.Economy.Screenshots;
using Restorer.Progress.Tutorials;
using Restorer.Services.Analytics;
using Restorer.World.Cleaning;
using Restorer.World.Player;
using Restorer.World.Trash;

namespace Restorer.Game.Tests.Save;

public class ContainerJsonShapeTests
{
    public static TheoryData<string> Names() => SavedContainerCases.Names();

    [Theory]
    [MemberData(nameof(Names))]
    public void New_container_is_written_with_its_stored_names_and_defaults(string name)
    {
        var c = SavedContainerCases.Get(name);
        // The whole text is compared, so member order and number format count as well as names.
        Assert.Equal(c.NewJson, JsonConvert.SerializeObject(c.New()));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Filled_container_is_written_with_its_stored_names(string name)
    {
        var c = SavedContainerCases.Get(name);
        Assert.Equal(c.FilledJson, JsonConvert.SerializeObject(c.Filled()));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Filled_container_text_reads_back_to_the_same_container(string name)
    {
        var c = SavedContainerCases.Get(name);
        // The type is known only at run time, hence the non-generic overload. Comparing the
        // rewritten text avoids needing equality on the containers; a key that was not read back
        // would return as its default and show up as a difference.
        var read = JsonConvert.DeserializeObject(c.FilledJson, c.Type);
        Assert.Equal(c.FilledJson, JsonConvert.SerializeObject(read));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Empty_stored_object_reads_as_a_new_container(string name)
    {
        var c = SavedContainerCases.Get(name);
        // Nothing is set from an empty object, so what is written back comes from the constructor
        // and initializers.
        var read = JsonConvert.DeserializeObject("{}", c.Type);
        Assert.Equal(c.NewJson, JsonConvert.SerializeObject(read));
    }

    [Fact]
    public void Members_missing_from_stored_text_keep_their_constructor_values()
    {
        var analytics = JsonConvert.DeserializeObject<AnalyticsData>("""{"SessionId":3,"ShownOrders":["o1"]}""")!;
        Assert.True(analytics.IsFirstSession);
        Assert.Equal(3, analytics.SessionId);
        Assert.Equal(new[] { "o1" }, analytics.ShownOrders);
        Assert.Empty(analytics.ShownItems);

        // Here the gaps are nested: the window has no transform and the layer no paintables, and
        // both must still come out non-null.
        var windows = JsonConvert.DeserializeObject<CleanableWindowDataContainer>("""{"Windows":[{"Id":"o1_w","Layers":[{"Id":0}]}]}""")!;
        var record = Assert.Single(windows.Windows);
        Assert.NotNull(record.Transform);
        Assert.Empty(Assert.Single(record.Layers).Paintables);

        var player = JsonConvert.DeserializeObject<PlayerData>("""{"Exp":0}""")!;
        Assert.Equal(SavedContainerCases.ZeroTransformJson, JsonConvert.SerializeObject(player.Transform));
    }

    [Fact]
    public void Members_unknown_to_the_container_are_ignored()
    {
        var trash = JsonConvert.DeserializeObject<TrashDataContainer>(
            """{"Version":4,"Trash":[{"Id":"o1_can","Colour":"red","Transform":{"PosX":2.5,"Scale":3}}],"Extra":{"a":[1,2]}}""")!;

        var record = Assert.Single(trash.Trash);
        Assert.Equal("o1_can", record.Id);
        Assert.Equal(2.5f, record.Transform.PositionX);
    }

    [Fact]
    public void Stored_keys_are_read_into_their_renamed_fields()
    {
        // The stored key is Trasform, as in the text SavedContainerCases expects; six different
        // numbers make a swapped axis visible.
        var window = JsonConvert.DeserializeObject<CleanableWindowDataContainer>(
            """{"Windows":[{"Id":"o1_w","Trasform":{"PosX":1.0,"PosY":2.0,"PosZ":3.0,"RotX":4.0,"RotY":5.0,"RotZ":6.0}}]}""")!.Windows[0];
        var t = window.Transform;
        Assert.Equal(new[] { 1f, 2f, 3f, 4f, 5f, 6f }, new[] { t.PositionX, t.PositionY, t.PositionZ, t.RotationX, t.RotationY, t.RotationZ });

        var tutorials = JsonConvert.DeserializeObject<TutorialDataContainer>("""{"Completed":["a","b"],"CurrentId":"c","CurrentStep":3}""")!;
        // Sorted so that the check doesn't depend on the order the collection enumerates in.
        Assert.Equal(new[] { "a", "b" }, tutorials.CompletedTutorials.Order());
        Assert.Equal("c", tutorials.CurrentTutorialId);
        Assert.Equal(3, tutorials.CurrentStepOrder);

        var shots = JsonConvert.DeserializeObject<ScreenshotsContainer>("""{"Screenshots":[{"Id":"o1_After","Type":1}]}""")!;
        Assert.Equal(ScreenshotType.After, Assert.Single(shots.Screenshot).Type);
    }

    [Fact]
    public void Screenshot_bytes_are_neither_written_nor_read()
    {
        // Real bytes are given so that the missing key proves exclusion, not just an empty value.
        var shots = new ScreenshotsContainer { Screenshot = { new ScreenshotData("o1_Before", "o1", ScreenshotType.Before, 4, 4, new byte[] { 1, 2, 3 }) } };
        var text = JsonConvert.SerializeObject(shots);
        Assert.DoesNotContain("TextureData", text);

        var read = JsonConvert.DeserializeObject<ScreenshotsContainer>("""{"Screenshots":[{"Id":"o1_Before","TextureData":"AQID"}]}""")!;
        Assert.Null(read.Screenshot[0].TextureData);
    }

    [Fact]
    public void Stored_transform_uses_short_keys_and_never_the_field_names()
    {
        // The filled case is needed: a new container holds no items, so its text has no transform
        // to check.
        var text = JsonConvert.SerializeObject(SavedContainerCases.Get("InteriorItemsContainer").Filled());
        foreach (var field in new[] { "PositionX", "PositionY", "PositionZ", "RotationX", "RotationY", "RotationZ" })
            Assert.DoesNotContain(field, text);
    }
}
