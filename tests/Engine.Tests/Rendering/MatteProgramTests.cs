/*
 * Checks which program a draw gets from its shader and its gloss. Gloss in the property block wins
 * over the material's, and zero or unset gloss picks the matte variant of Lit.
 */
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Rendering;

public class MatteProgramTests
{
    /// <summary>
    /// A material at 0.4 with an override of 0 gives LitMatte, and the reverse gives Lit. Unlit
    /// keeps its program even at zero gloss.
    /// </summary>
    [Theory]
    [InlineData(Shader.LitName, null, null, "LitMatte")]
    [InlineData(Shader.LitName, 0f, null, "LitMatte")]
    [InlineData(Shader.LitName, 0.4f, null, "Lit")]
    [InlineData(Shader.LitName, 0f, 0.4f, "Lit")]            // a renderer's override makes a matte material glossy
    [InlineData(Shader.LitName, 0.4f, 0f, "LitMatte")]
    [InlineData(Shader.TransparentName, 0f, null, "TransparentMatte")]
    [InlineData(Shader.TransparentName, 0.85f, null, "Transparent")]
    [InlineData(Shader.UnlitName, 0f, null, "Unlit")]
    public void Draws_without_gloss_use_the_matte_program_and_glossy_ones_keep_theirs(string shader, float? materialGloss, float? overrideGloss, string program)
    {
        var material = new Material(Shader.Find(shader)!, "m");
        if (materialGloss is { } gloss) material.SetFloat("_Glossiness", gloss);
        MaterialPropertyBlock? block = null;
        if (overrideGloss is { } value)
        {
            block = new MaterialPropertyBlock();
            block.SetFloat("_Glossiness", value);
        }

        // The first two arguments are null, so ProgramFor must decide from the material and the
        // block.
        var command = new DrawCommand(null!, null!, 0, material, block, null, default, 0f);

        Assert.Equal(program, RaylibRenderBackend.ProgramFor(command).Name);
    }
}
