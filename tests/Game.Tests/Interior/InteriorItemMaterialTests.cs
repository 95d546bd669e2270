/*
 * Checks how an item swaps its renderer materials and how the placement ghost fades with distance.
 * Each test starts from ItemWithThreeSlots, which gives a live item whose one renderer has three
 * different materials. Material swaps are read from the renderer's shared materials, while the
 * fade is read from the property block of each slot.
 */
using Restorer.Economy.Interior;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Game.Tests.Interior;

public sealed class InteriorItemMaterialTests : IDisposable
{
    private readonly InteriorWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_renderer_with_three_slots_shows_the_invalid_material_three_times_and_gets_its_own_three_back()
    {
        var (item, renderer, own) = ItemWithThreeSlots();
        var invalid = new Material(Shader.Transparent, "Invalid");

        item.SetInvalidMaterial(invalid);
        Assert.Equal(new Material?[] { invalid, invalid, invalid }, renderer.SharedMaterials);

        item.SetOriginalMaterials();
        Assert.Equal(own, renderer.SharedMaterials);
    }

    [Fact]
    public void A_copy_of_an_enabled_item_restores_its_own_renderers_not_the_originals()
    {
        var (item, renderer, own) = ItemWithThreeSlots();
        // Copies an item that is already live, so anything it has recorded about its renderers
        // could be carried into the copy.
        var copy = _w.Runtime.Scenes.Instantiate(item.SceneObject).GetComponent<BaseInteriorItemComponent>()!;
        var copyRenderer = copy.Renderers.Single();
        var invalid = new Material(Shader.Transparent, "Invalid");

        copy.SetInvalidMaterial(invalid);
        item.SetInvalidMaterial(invalid);
        // Only the copy is restored. If it still referred to the source's renderers, its own would
        // stay invalid and the source would lose the invalid material.
        copy.SetOriginalMaterials();

        Assert.Equal(own, copyRenderer.SharedMaterials);
        Assert.Equal(new Material?[] { invalid, invalid, invalid }, renderer.SharedMaterials);
    }

    [Fact]
    public void The_ghost_alpha_is_the_recorded_alpha_times_the_fade_factor_and_a_change_under_the_threshold_does_nothing()
    {
        var (item, renderer, _) = ItemWithThreeSlots();
        var ghost = item.SceneObject.AddComponent<InteriorItemCopyPreview>();
        ghost.CacheComponents();
        var ghostMaterial = new Material(Shader.Transparent, "Ghost") { Color = new Color(0.2f, 0.6f, 1f, 0.5f) };
        ghost.SetMaterial(ghostMaterial);

        // The factor runs from 0 at distance 0.5 to 1 at distance 2: (1.25 - 0.5) / (2 - 0.5) =
        // 0.5, times the ghost material's alpha of 0.5, gives 0.25.
        ghost.UpdateAlphaByDistance(1.25f, 2f, 0.5f);
        Assert.All(new[] { 0, 1, 2 }, slot => Assert.Equal(0.25f, Alpha(renderer, slot), 4));

        // A recomputed alpha would be about 0.2513, which four decimals tell apart from 0.25, so
        // the small step must have been skipped.
        ghost.UpdateAlphaByDistance(1.254f, 2f, 0.5f);
        Assert.Equal(0.25f, Alpha(renderer, 2), 4);

        // Beyond the far distance the factor stops at 1, leaving the recorded 0.5; below the near
        // one it stops at 0.
        ghost.UpdateAlphaByDistance(3f, 2f, 0.5f);
        Assert.Equal(0.5f, Alpha(renderer, 0), 4);
        ghost.UpdateAlphaByDistance(0.2f, 2f, 0.5f);
        Assert.Equal(0f, Alpha(renderer, 1), 4);
    }

    private static float Alpha(MeshRenderer renderer, int slot)
    {
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block, slot);
        // Both colour properties must agree, so the fade does not depend on which of them a shader
        // reads.
        Assert.Equal(block.GetColor("_BaseColor"), block.GetColor("_Color"));
        return block.GetColor("_Color").A;
    }

    private (BaseInteriorItemComponent Item, MeshRenderer Renderer, Material?[] Own) ItemWithThreeSlots()
    {
        var template = InteriorFixture.Template("Cabinet", "Lamp");
        var own = new Material?[] { new(Shader.Lit, "Wood"), new(Shader.Lit, "Metal"), new(Shader.Lit, "Glass") };
        // Set on the template before instantiating, so the live item starts out with these as its
        // own materials.
        template.GetComponentInChildren<MeshRenderer>()!.SharedMaterials = own;
        var live = _w.Runtime.Scenes.Instantiate(template);
        _w.Step();
        var item = live.GetComponent<BaseInteriorItemComponent>()!;
        return (item, item.Renderers.Single(), own);
    }
}
