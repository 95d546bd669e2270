/*
 * Checks how a draw finds its material values and who owns them. A lookup on a draw tries the
 * slot's block, then the renderer's block, then the material, so a tint can change one renderer
 * while the material stays shared. Reading Material gives the renderer a copy that it keeps.
 * Several tests change one side after a copy was made, to see that the other does not follow.
 */
using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Rendering;

public class MaterialOverrideTests
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    [Fact]
    public void A_property_block_tints_one_renderer_without_touching_the_shared_material()
    {
        using var scene = new RenderScene();
        scene.AddCamera();
        var shared = new Material(Shader.Lit, "Shared") { Color = Red };
        shared.SetFloat("_Glossiness", 0.25f);
        var tinted = scene.AddRenderer("Tinted", new Vector3(0, 0, 5), shared);
        scene.AddRenderer("Plain", new Vector3(1, 0, 5), shared);
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Green);

        tinted.SetPropertyBlock(block);
        // Changed after it was handed over: the draw below must stay green, which shows that the
        // renderer holds its own copy.
        block.SetColor("_Color", Blue);

        var draws = scene.BuildSinglePass().Opaque.ToDictionary(c => c.Renderer.Name);
        Assert.Equal(Green, draws["Tinted"].GetColor("_Color"));
        // The block does not set gloss, so the value comes from the material.
        Assert.Equal(0.25f, draws["Tinted"].GetFloat("_Glossiness"));
        Assert.Equal(Red, draws["Plain"].GetColor("_Color"));
        Assert.Equal(Red, shared.Color);

        var readBack = new MaterialPropertyBlock();
        tinted.GetPropertyBlock(readBack);
        Assert.Equal(Green, readBack.GetColor("_Color"));

        // Null removes the block, and the material's red shows again.
        tinted.SetPropertyBlock(null);
        Assert.Equal(Red, scene.BuildSinglePass().Opaque.Single(c => c.Renderer == tinted).GetColor("_Color"));
    }

    [Fact]
    public void A_slot_block_wins_over_the_renderer_block_for_its_slot_only()
    {
        using var scene = new RenderScene();
        scene.AddCamera();
        var material = new Material(Shader.Lit) { Color = Red };
        var renderer = scene.AddRenderer("ThreeSlots", new Vector3(0, 0, 5), material);
        renderer.SharedMaterials = new Material?[] { material, material, material };
        var all = new MaterialPropertyBlock();
        all.SetColor("_Color", Green);
        // Missing from the second block, so slot 1 must take it from the renderer's block even
        // though it has a block of its own.
        all.SetFloat("_BlinkProgress", 0.5f);
        var second = new MaterialPropertyBlock();
        second.SetColor("_Color", Blue);

        renderer.SetPropertyBlock(all);
        renderer.SetPropertyBlock(second, 1);

        var draws = scene.BuildSinglePass().Opaque.OrderBy(c => c.Overrides == null).ToList();
        Assert.Equal(3, draws.Count);
        // Sorted on the flag, with false before true, so the two green slots come first whatever
        // the draw order.
        var colors = scene.BuildSinglePass().Opaque.Select(c => (c.SlotOverrides != null, c.GetColor("_Color"))).OrderBy(p => p.Item1).ToList();
        Assert.Equal(new[] { (false, Green), (false, Green), (true, Blue) }, colors);
        Assert.All(draws, d => Assert.Equal(0.5f, d.GetFloat("_BlinkProgress")));
    }

    [Fact]
    public void Asking_a_renderer_for_its_material_gives_it_a_copy_of_its_own()
    {
        using var scene = new RenderScene();
        var shared = new Material(Shader.Transparent, "Glass") { Color = Red };
        shared.SetFloat("_Glossiness", 0.7f);
        var first = scene.AddRenderer("First", Vector3.Zero, shared);
        var second = scene.AddRenderer("Second", Vector3.Zero, shared);

        // The first read makes the copy; later reads, through SharedMaterial too, return that same
        // instance.
        var own = first.Material!;
        own.Color = Blue;

        Assert.NotSame(shared, own);
        Assert.Same(own, first.Material);
        Assert.Same(own, first.SharedMaterial);
        Assert.Equal(0.7f, own.GetFloat("_Glossiness"));
        Assert.Equal(RenderQueue.Transparent, own.RenderQueue);
        Assert.Equal(Red, shared.Color);
        Assert.Same(shared, second.SharedMaterial);
    }

    [Fact]
    public void Has_property_knows_what_the_shader_reads_and_what_was_set()
    {
        var material = new Material(Shader.Lit);
        Assert.True(material.HasProperty("_Color"));
        Assert.True(material.HasProperty("_MainTex"));
        Assert.False(material.HasProperty("_BaseColor"));
        // Lit does not read _BaseColor, but setting a value is enough for HasProperty to report
        // it.
        material.SetColor("_BaseColor", Blue);
        Assert.True(material.HasProperty("_BaseColor"));
        Assert.Same(Shader.Lit, Shader.Find("Lit"));
        Assert.Same(Shader.Transparent, Shader.Find("Transparent"));
        Assert.Null(Shader.Find("Missing"));
    }

    [Fact]
    public void Instantiated_copies_do_not_share_owned_materials_or_blocks()
    {
        using var scene = new RenderScene();
        var template = Restorer.Engine.Scenes.SceneObject.CreateTemplate("Item");
        var renderer = new MeshRenderer(new Material(Shader.Lit) { Color = Red });
        template.With(new MeshFilter(MeshPrimitives.Cube())).With(renderer);
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Green);
        renderer.SetPropertyBlock(block);
        // Read before instantiating, so the template already owns a material as well as a block
        // when it is copied.
        _ = renderer.Material;

        var a = scene.Manager.Instantiate(template).GetComponent<MeshRenderer>()!;
        var b = scene.Manager.Instantiate(template).GetComponent<MeshRenderer>()!;
        a.Material!.Color = Blue;
        // Refilling the block and setting it on a alone must leave b with the green copied from
        // the template.
        block.SetColor("_Color", Blue);
        a.SetPropertyBlock(block);

        Assert.Equal(Red, b.Material!.Color);
        var readBack = new MaterialPropertyBlock();
        b.GetPropertyBlock(readBack);
        Assert.Equal(Green, readBack.GetColor("_Color"));
    }
}
