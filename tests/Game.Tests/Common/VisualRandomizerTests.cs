/*
 * Checks that the visual randomizers switch on just the chosen objects, honour weights and the
 * change-on-enable flag, and that a location's look follows from its save id. A headless host with
 * its own temporary directory supplies a running scene called Room for each test. Props are built
 * inactive, validated and attached, so a test controls when the first choice can happen: on
 * activation or by calling ChangeVisual. Tests then read which objects are active.
 */
using Restorer.App.Common.Randomizers;
using Restorer.Content.Locations;
using Restorer.Engine.Common;
using Restorer.Engine.Hosting;
using Restorer.Engine.Logging;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.World.Locations;

namespace Restorer.Game.Tests.Common;

public sealed class VisualRandomizerTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-randomizers-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public VisualRandomizerTests()
    {
        _host = HeadlessHost.Start(_dir, runtime => runtime.Scenes.RegisterScene("Room", _ => { }), bootScene: "Room");
        // One step has to run before the tests ask for ActiveScene, which Thing dereferences
        // without a check.
        _host.Step();
    }

    public void Dispose()
    {
        // The host goes first, so that it is finished with the directory before the directory is
        // deleted.
        _host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private SceneObject Thing(string name) => _host.Runtime.Scenes.ActiveScene!.CreateObject(name);

    private static VariantVisual Variant(int weight, params SceneObject?[] objects) => new() { Weight = weight, Objects = objects.ToList() };

    /// <summary>A prop with one group whose categories are given; created inactive, so nothing is chosen before the test says.</summary>
    private (SceneObject Host, CategoryVisualRandomizer Randomizer) Prop(bool changeOnEnable, params CategoryVisual[] categories)
    {
        var host = Thing("Prop");
        // Switching the object off before the component is attached holds back OnEnable until the
        // test activates the prop.
        host.SetActive(false);
        var randomizer = new CategoryVisualRandomizer { _changeOnEnable = changeOnEnable, _groups = { new GroupVisual { _name = "Only" } } };
        randomizer._groups[0]._category.AddRange(categories);
        // Validation is called by hand, after the categories are filled in, so it sees the
        // complete group before the component is attached.
        randomizer.Validate();
        host.With(randomizer);
        return (host, randomizer);
    }

    /// <summary>
    /// Each case repeats the draw and expects the same objects on each time. The shared object sits
    /// in two variants, so switching off the unchosen variant must not hide it, and it must be
    /// listed once. The last two cases hold a category without variants and a variant with a null
    /// entry; neither may stop the draw or add to the list.
    /// </summary>
    [Theory]
    [InlineData("one variant each", 20, "a b", "a b")]
    [InlineData("an object in two variants", 20, "shared", "shared")]
    [InlineData("an empty category", 5, "a", "a")]
    [InlineData("a missing object", 5, "a", "a")]
    public void A_group_shows_one_variant_per_category_and_everything_else_stays_off(string setup, int draws, string alwaysOn, string listed)
    {
        var a = Thing("a");
        var b = Thing("b");
        var shared = Thing("shared");
        var categories = setup switch
        {
            "one variant each" => new[]
            {
                new CategoryVisual { Name = "Top", Variants = { Variant(1, a) } },
                new CategoryVisual { Name = "Base", Variants = { Variant(1, b) } },
            },
            "an object in two variants" => new[] { new CategoryVisual { Name = "Top", Variants = { Variant(1, shared), Variant(3, shared) } } },
            "an empty category" => new[]
            {
                new CategoryVisual { Name = "Top", Variants = { Variant(1, a) } },
                new CategoryVisual { Name = "Nothing" },
            },
            _ => new[] { new CategoryVisual { Name = "Top", Variants = { Variant(1, a, null) } } },
        };
        var log = new MemoryLogSink();
        // Capture opens before the prop is built, so a warning is caught whether it comes from
        // validation, activation or a draw.
        using var capture = EngineLog.Capture(log);
        var (host, randomizer) = Prop(changeOnEnable: true, categories);
        host.SetActive(true);
        var expected = alwaysOn.Split(' ').ToHashSet();

        for (var i = 0; i < draws; i++)
        {
            randomizer.ChangeVisual();
            Assert.Equal(expected, randomizer._allVisalObjects.Where(o => o.ActiveSelf).Select(o => o.Name).ToHashSet());
        }

        // This compares sequences, so the list must keep category order as well as being free of
        // duplicates and nulls.
        Assert.Equal(listed.Split(' '), randomizer._allVisalObjects.Select(o => o.Name));
        randomizer.Current!.Hide();
        Assert.All(randomizer._allVisalObjects, o => Assert.False(o.ActiveSelf));
        // The warning naming the category must appear for the empty category and must be absent in
        // the other three cases.
        Assert.Equal(setup == "an empty category", log.Entries.Any(e => e.Level == LogLevel.Warning && e.Line.Contains("'Nothing'")));
    }

    [Fact]
    public void Variants_of_equal_weight_are_drawn_about_equally()
    {
        var first = Thing("first");
        var second = Thing("second");
        var (host, randomizer) = Prop(changeOnEnable: false, new CategoryVisual { Name = "Top", Variants = { Variant(1, first), Variant(1, second) } });
        host.SetActive(true);
        // The seed makes the 4000 draws repeatable. Activation above made no choice, since change
        // on enable is off.
        using var seeded = SharedRandom.Use(new Random(17));

        var firsts = 0;
        for (var i = 0; i < 4000; i++)
        {
            randomizer.ChangeVisual();
            if (first.ActiveSelf) firsts++;
        }

        // For 4000 even draws the standard deviation of the share is about 0.008, so the band of
        // 0.04 either side is roughly five deviations wide.
        Assert.InRange(firsts / 4000f, 0.46f, 0.54f);
    }

    [Fact]
    public void Without_change_on_enable_every_object_of_an_object_or_category_randomizer_stays_off()
    {
        var a = Thing("a");
        var b = Thing("b");
        var (host, _) = Prop(changeOnEnable: false, new CategoryVisual { Name = "Top", Variants = { Variant(1, a) } });
        var objects = Thing("Objects");
        // As in Prop, the object is inactive while the component is attached, so both randomizers
        // get their first enable from the SetActive calls below.
        objects.SetActive(false);
        objects.With(new ObjectVisualRandomizer { _changeOnEnable = false, _visualGroups = { new ObjectVisual { Visuals = { b } } } });

        host.SetActive(true);
        objects.SetActive(true);

        Assert.False(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
    }

    [Fact]
    public void Object_and_mesh_randomizers_show_one_choice_and_an_empty_list_fails_with_its_message()
    {
        var sets = Enumerable.Range(0, 3).Select(i => Thing("set" + i)).ToArray();
        var objects = new ObjectVisualRandomizer();
        objects._visualGroups.AddRange(sets.Select(s => new ObjectVisual { Visuals = { s } }));
        Thing("Objects").With(objects);
        var meshes = new[] { new Mesh(), new Mesh() };
        var filter = new MeshFilter();
        var mesh = new MeshVisualRandomizer { _meshFilter = filter, _meshes = meshes };
        Thing("Mesh").With(filter).With(mesh);

        for (var i = 0; i < 10; i++)
        {
            objects.ChangeVisual();
            mesh.ChangeVisual();
            // All three sets were created active, so a single active one shows that ChangeVisual
            // also switches off those it did not choose.
            Assert.Single(sets, s => s.ActiveSelf);
            Assert.Contains(filter.Mesh, meshes);
        }

        // Change on enable is off because this object is active when the component is attached;
        // the draw from the empty list must fail inside the assertion, not during setup.
        var empty = new ObjectVisualRandomizer { _changeOnEnable = false };
        Thing("Empty").With(empty);
        Assert.Equal("You trying to get random element from null or empty list!", Assert.Throws<InvalidOperationException>(empty.ChangeVisual).Message);
    }

    [Fact]
    public void A_location_shows_the_same_props_for_the_same_save_id_and_others_for_other_ids()
    {
        string Looks(string saveId)
        {
            // A fresh instance is made for each id, so nothing chosen for an earlier id can carry
            // over.
            var instance = _host.Runtime.Scenes.Instantiate(LocationsContent.Templates["Location_Office"]());
            var seed = instance.GetComponentInChildren<LocationVisualSeed>()!;
            seed.Apply(saveId);
            var shown = seed.SceneObject.GetComponentsInChildren<MeshRenderer>()
                .Where(r => r.SceneObject.ActiveInHierarchy)
                .Select(r => r.SceneObject.Name + ":" + r.GetComponent<MeshFilter>()?.Mesh?.GetHashCode());
            // The query above is lazy and runs here, so this line must stay ahead of Destroy. Only
            // the part before the colon is kept, so two looks differ only when the names of the
            // shown objects differ.
            var text = string.Join(",", shown.Select(s => s.Split(':')[0]));
            _host.Runtime.Scenes.Destroy(instance);
            // The step lets the destruction take effect before the next instance is built.
            _host.Step();
            return text;
        }

        var ids = Enumerable.Range(0, 12).Select(i => "order_" + i).ToArray();
        var first = ids.Select(Looks).ToArray();

        // The second pass builds all twelve looks again and must match the first, position by
        // position.
        Assert.Equal(first, ids.Select(Looks));
        // Different ids may share a look; it is enough that the twelve do not all agree. The
        // message prints them for diagnosis.
        Assert.True(first.Distinct().Count() > 1, string.Join(" | ", first));
        Assert.Equal(LocationVisualSeed.StableHash("Shelter"), LocationVisualSeed.StableHash("Shelter"));
    }
}
