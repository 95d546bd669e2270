using System.Collections.Concurrent;

namespace Restorer.Engine.Rendering;

/// <summary>
/// A named GLSL 330 program of our own. The engine feeds every shader the same inputs: attributes
/// vertexPosition, vertexTexCoord, vertexNormal, vertexColor; uniforms mvp, matModel, matNormal, texture0
/// ("_MainTex"), "_MainTex_ST", "_LightDir", "_LightColor", "_Ambient", "_CameraPos", "_FogColor", "_FogRange";
/// plus each material property whose name the shader declares as a uniform.
/// </summary>
public sealed class Shader
{
    public const string LitName = "Lit";
    public const string UnlitName = "Unlit";
    public const string TransparentName = "Transparent";

    private static readonly ConcurrentDictionary<string, Shader> _byName = new(StringComparer.Ordinal);
    private static int _nextId;

    public static readonly Shader Lit = Register(new Shader(LitName, ShaderSources.Vertex, ShaderSources.LitFragment, Rendering.RenderQueue.Opaque, ShaderSources.LitProperties)
        { MatteVariant = new Shader(LitName + "Matte", ShaderSources.Vertex, ShaderSources.LitMatteFragment, Rendering.RenderQueue.Opaque, ShaderSources.UnlitProperties) });
    public static readonly Shader Unlit = Register(new Shader(UnlitName, ShaderSources.Vertex, ShaderSources.UnlitFragment, Rendering.RenderQueue.Opaque, ShaderSources.UnlitProperties));
    public static readonly Shader Transparent = Register(new Shader(TransparentName, ShaderSources.Vertex, ShaderSources.LitFragment, Rendering.RenderQueue.Transparent, ShaderSources.LitProperties)
        { MatteVariant = new Shader(TransparentName + "Matte", ShaderSources.Vertex, ShaderSources.LitMatteFragment, Rendering.RenderQueue.Transparent, ShaderSources.UnlitProperties) });

    public Shader(string name, string vertexSource, string fragmentSource, int renderQueue, IEnumerable<string> properties)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        VertexSource = vertexSource;
        FragmentSource = fragmentSource;
        RenderQueue = renderQueue;
        Properties = properties.ToHashSet(StringComparer.Ordinal);
        Id = Interlocked.Increment(ref _nextId);
    }

    public string Name { get; }
    public int Id { get; }
    public string VertexSource { get; }
    public string FragmentSource { get; }

    /// <summary>The queue a new material on this shader starts in.</summary>
    public int RenderQueue { get; }

    /// <summary>
    /// The program a GPU backend may draw with instead when the draw's "_Glossiness" is 0: it gives the same
    /// picture without the specular term. Materials keep this shader; only the backend swaps.
    /// </summary>
    public Shader? MatteVariant { get; init; }

    /// <summary>Material properties this shader reads.</summary>
    public IReadOnlySet<string> Properties { get; }

    /// <summary>Makes <paramref name="shader"/> findable by its name (a later one of the same name wins).</summary>
    public static Shader Register(Shader shader)
    {
        _byName[shader.Name] = shader;
        return shader;
    }

    /// <summary>The shader registered under <paramref name="name"/>, or null.</summary>
    public static Shader? Find(string name)
    {
        _ = Lit;
        return _byName.GetValueOrDefault(name);
    }

    public override string ToString() => Name;
}
