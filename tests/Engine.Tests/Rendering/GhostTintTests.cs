/*
 * Checks swapping a tint material onto a renderer with three slots and back again. ThreeSlotItem
 * supplies the scene and the renderer's own materials, which have to be saved before the swap,
 * since assigning SharedMaterials replaces the slots. The tests then look at the draws from
 * BuildSinglePass, at the identity of the materials and at the memory a swap allocates.
 */
using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Rendering;

/// <summary>A see-through tint swapped onto every slot of a renderer, faded per slot, then each slot's own material back.</summary>
public class GhostTintTests
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    private static (RenderScene Scene, MeshRenderer Renderer, Material?[] Own) ThreeSlotItem()
    {
        var scene = new RenderScene();
        scene.AddCamera();
        var renderer = scene.AddRenderer("Item", new Vector3(0, 0, 5), new Material(Shader.Lit) { Color = Red });
        renderer.SharedMaterials = new Material?[]
        {
            new Material(Shader.Lit) { Color = Red }, new Material(Shader.Lit) { Color = Green }, new Material(Shader.Unlit) { Color = Blue },
        };
        // Reading Materials gives the renderer instances of its own; this saved array is what the
        // tests hand back later.
        return (scene, renderer, renderer.Materials);
    }

    [Fact]
    public void A_tint_with_alpha_on_every_slot_draws_in_the_transparent_pass_with_each_slots_own_fade()
    {
        var (scene, renderer, _) = ThreeSlotItem();
        using var _scene = scene;
        var ghost = new Material(Shader.Transparent, "Ghost") { Color = new Color(1, 1, 1, 0.5f) };

        renderer.SharedMaterials = new Material?[] { ghost, ghost, ghost };
        var block = new MaterialPropertyBlock();
        for (var slot = 0; slot < 3; slot++)
        {
            // Alpha runs 0, 0.25, 0.5 for slots 0 to 2. The same block is refilled each round, so
            // SetPropertyBlock has to copy it; otherwise all slots would end at 0.5.
            block.SetColor("_Color", new Color(1, 1, 1, 0.5f * slot / 2f));
            renderer.SetPropertyBlock(block, slot);
        }

        var pass = scene.BuildSinglePass();
        Assert.Empty(pass.Opaque);
        // A slot faded to alpha 0 is still drawn. Sorting frees the check from the order of the
        // pass.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f }, pass.Transparent.OrderBy(d => d.SubMesh).ThenBy(d => d.GetColor("_Color").A)
            .Select(d => d.GetColor("_Color").A));
        Assert.All(pass.Transparent, d => Assert.Same(ghost, d.Material));
    }

    [Fact]
    public void Giving_back_the_saved_slots_restores_each_own_material_and_keeps_them_the_renderers_own()
    {
        var (scene, renderer, own) = ThreeSlotItem();
        using var _scene = scene;
        var invalid = new Material(Shader.Transparent, "Invalid") { Color = new Color(1, 0, 0, 0.45f) };

        renderer.SharedMaterials = new Material?[] { invalid, invalid, invalid };
        Assert.Equal(3, scene.BuildSinglePass().Transparent.Count);
        renderer.SharedMaterials = own;

        var pass = scene.BuildSinglePass();
        Assert.Empty(pass.Transparent);
        // Sorted by place in own, so the check does not depend on the order of the draws.
        Assert.Equal(own, pass.Opaque.Select(d => d.Material).OrderBy(m => Array.IndexOf(own, m)));
        // Asking again for the renderer's own materials must not make fresh copies that the swap never saw.
        Assert.Same(own[0], renderer.Material);
        Assert.Equal(own, renderer.Materials);
        Assert.Equal(new[] { Red, Green, Blue }, renderer.Materials.Select(m => m!.Color));
    }

    [Fact]
    public void Swapping_a_tint_in_and_out_of_equally_many_slots_allocates_nothing()
    {
        var (scene, renderer, own) = ThreeSlotItem();
        using var _scene = scene;
        var invalid = new Material(Shader.Transparent, "Invalid");
        var tint = new Material?[] { invalid, invalid, invalid };

        // Warm-up rounds, so that one-time allocations fall outside the measured loop.
        for (var i = 0; i < 3; i++)
        {
            renderer.SharedMaterials = tint;
            renderer.SharedMaterials = own;
        }

        // Counts this thread's allocations, so tests on other threads do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            renderer.SharedMaterials = tint;
            renderer.SharedMaterials = own;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The renderer holds own by now, so a write to the caller's tint array must not show in
        // its slots.
        tint[0] = null;
        Assert.Same(own[0], renderer.SharedMaterial);
    }
}
