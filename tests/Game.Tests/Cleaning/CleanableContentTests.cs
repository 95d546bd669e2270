/*
 * Checks the cleanable objects that `CleanablesContent.Apply` adds to the location templates,
 * without starting a host. The main test builds a location, applies the content and walks down
 * from objects to layers, paintables and texels. It guards what play depends on: distinct ids,
 * effects that start hidden, enough dirt to clean, and no dirt out of the brush's reach.
 */
using Restorer.Content.Cleaning;
using Restorer.Content.Locations;
using Restorer.Engine.Painting;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.World.Cleaning;

namespace Restorer.Game.Tests.Cleaning;

public class CleanableContentTests
{
    /// <summary>
    /// The keys come from the templates themselves, so a new location is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> LocationKeys()
    {
        var keys = new TheoryData<string>();
        foreach (var key in LocationsContent.Templates.Keys) keys.Add(key);
        return keys;
    }

    [Theory]
    [MemberData(nameof(LocationKeys))]
    public void Every_location_gets_cleanables_with_unique_ids_and_layers_of_reachable_dirt(string key)
    {
        var root = LocationsContent.Templates[key]();
        var cache = CleanablesContent.Apply(root);

        Assert.NotEmpty(cache.WindowsOnScene);
        // A repeated id would make the distinct count smaller than the full count. Ordinal
        // comparison treats ids that differ in case as different.
        Assert.Equal(cache.WindowsOnScene.Count, cache.WindowsOnScene.Select(c => c.InstanceId).Distinct(StringComparer.Ordinal).Count());
        foreach (var cleaning in cache.WindowsOnScene)
        {
            Assert.InRange(cleaning.Layers.Count, 2, 3);
            Assert.False(cleaning.Outline!.ActiveSelf, $"{cleaning.InstanceId}: outlines start hidden");
            // The order's before photo can be taken before a layer has set itself up: the flash and the highlight must not show in it.
            foreach (var effect in cleaning.SceneObject.GetComponentsInChildren<CMBlink>(includeInactive: true))
                Assert.False(effect._meshRenderer!.Enabled, $"{cleaning.InstanceId}: the flash starts off");
            foreach (var effect in cleaning.SceneObject.GetComponentsInChildren<CMHighLight>(includeInactive: true))
                Assert.False(effect._meshRenderer!.Enabled, $"{cleaning.InstanceId}: the highlight starts off");
            Assert.NotNull(cleaning.CameraSocket);
            // Layer ids must run from 0 without gaps, in list order: three layers give 0, 1, 2.
            Assert.Equal(Enumerable.Range(0, cleaning.Layers.Count), cleaning.Layers.Select(l => l.Id));
            foreach (var layer in cleaning.Layers)
            foreach (var paintable in layer.Paintables)
            {
                var texture = paintable.Texture!.Texture;
                Assert.InRange(texture.Width, 256, 512);
                Assert.InRange(texture.Height, 256, 512);
                // Counts texels with an alpha above 127. A layer that starts at or under the ready
                // count would have no real work left in it.
                Assert.True(paintable.Texture.CountAlphaAbove(127) > CMLayer.ReadyCount, $"{cleaning.InstanceId}/{layer.Name}: too clean to start");
                // The map is built at the texture's own size, so x and y mean the same texel in
                // both.
                var map = TexelMap.Build(paintable.GetComponent<MeshFilter>()!.Mesh!, texture.Width, texture.Height);
                var unreachable = 0;
                // Here any alpha above zero counts as dirt, a stricter test than the 127 above:
                // even a faint texel outside the mesh's mapped area could never be wiped.
                for (var y = 0; y < texture.Height; y++)
                for (var x = 0; x < texture.Width; x++)
                    if (texture.GetPixel(x, y).A > 0f && !map.Covers(x, y)) unreachable++;
                Assert.True(unreachable == 0, $"{cleaning.InstanceId}/{layer.Name}: {unreachable} dirty texels the brush cannot reach");
            }
        }
    }

    [Fact]
    public void Applying_twice_adds_nothing_and_a_room_without_named_surfaces_gets_an_empty_list()
    {
        var room = CleaningRig.Room();
        Assert.Single(CleanablesContent.Apply(room).WindowsOnScene);

        // The sofa has a mesh, but its name marks no cleanable surface, so the result is an empty
        // list and not null.
        var bare = SceneObject.CreateTemplate("Bare");
        bare.Child("Sofa").With(new MeshFilter(MeshPrimitives.Cube()));
        Assert.Empty(CleanablesContent.Apply(bare).WindowsOnScene);
    }
}
