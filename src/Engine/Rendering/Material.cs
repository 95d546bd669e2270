using System.Numerics;

namespace Restorer.Engine.Rendering;

/// <summary>A shader with named property values ("_Color", "_MainTex", "_Glossiness" ...) and a render queue.</summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";
    public const string MainTextureScaleOffsetProperty = "_MainTex_ST";

    private static int _nextId;
    private readonly MaterialProperties _properties = new();
    private Shader _shader;
    private int? _renderQueue;

    public Material(Shader shader, string name = "")
    {
        ArgumentNullException.ThrowIfNull(shader);
        _shader = shader;
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
        SetColor(ColorProperty, Color.White);
    }

    /// <summary>A copy of <paramref name="source"/>: same shader, queue and values, its own identity.</summary>
    public Material(Material source) : this(source._shader, source.Name)
    {
        source._properties.CopyTo(_properties);
        _renderQueue = source._renderQueue;
    }

    public string Name { get; set; }

    /// <summary>Unique per material; used to order draws.</summary>
    public int Id { get; }

    public Shader Shader
    {
        get => _shader;
        set => _shader = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The shader's queue unless set here; <see cref="Rendering.RenderQueue.TransparentStart"/> and above blend.</summary>
    public int RenderQueue
    {
        get => _renderQueue ?? _shader.RenderQueue;
        set => _renderQueue = value;
    }

    public bool IsTransparent => Rendering.RenderQueue.IsTransparent(RenderQueue);

    /// <summary>The "_Color" property.</summary>
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>The "_MainTex" property.</summary>
    public Texture2D? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>How often the main texture repeats across the UVs.</summary>
    public Vector2 MainTextureScale
    {
        get => new Vector2(ScaleOffset.X, ScaleOffset.Y);
        set => SetVector(MainTextureScaleOffsetProperty, new Vector4(value, ScaleOffset.Z, ScaleOffset.W));
    }

    internal MaterialProperties Properties => _properties;

    private Vector4 ScaleOffset => _properties.Vectors.TryGetValue(MainTextureScaleOffsetProperty, out var v) ? v : new Vector4(1, 1, 0, 0);

    /// <summary>True when the shader reads the property or a value was set here.</summary>
    public bool HasProperty(string name) => _shader.Properties.Contains(name) || _properties.Has(name);

    public void SetColor(string name, Color value) => _properties.Colors[name] = value;
    public void SetFloat(string name, float value) => _properties.Floats[name] = value;
    public void SetVector(string name, Vector4 value) => _properties.Vectors[name] = value;
    public void SetTexture(string name, Texture2D? value) => _properties.Textures[name] = value;

    /// <summary>The colour set under <paramref name="name"/>, or transparent black.</summary>
    public Color GetColor(string name) => _properties.Colors.GetValueOrDefault(name, Color.Clear);
    public float GetFloat(string name) => _properties.Floats.GetValueOrDefault(name);
    public Vector4 GetVector(string name) => _properties.Vectors.GetValueOrDefault(name);
    public Texture2D? GetTexture(string name) => _properties.Textures.GetValueOrDefault(name);

    public override string ToString() => $"{Name} ({_shader.Name})";
}
