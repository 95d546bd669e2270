using Restorer.Engine.Injection;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;

namespace Restorer.World.Splats;

/// <summary>
/// A stain on a surface. Cleaned, it fades out and disappears; once the fade starts its collider is off, so
/// nothing can aim at it again, and further cleans are ignored.
/// </summary>
public sealed class SplatSurface : Behaviour
{
    public const string BaseMapProperty = "_BaseMap";
    public const string MainTexProperty = "_MainTex";

    public MeshRenderer _mesh = null!;
    public Collider? _collider;
    public float _alphaThreshold = 0.1f;
    public TweenSettings<float> _fadeOutSettings = new() { StartValue = 1f, EndValue = 0f, Duration = 0.5f, Ease = Ease.Linear };
    public string _instanceId = "";

    private SplatsFacade _facade = null!;
    private Texture2D? _alphaMask;
    private Tween? _tween;
    private Splat? _model;
    private string _id = "";

    /// <summary>Authored id, unique within the location.</summary>
    public string InstanceId => _instanceId;

    /// <summary>The bound record id: save id, "_" and the instance id.</summary>
    public string Id => _id;

    public Splat? Model => _model;

    /// <summary>The splat's texture; the splat finder counts a hit only where its alpha exceeds <see cref="AlphaThreshold"/>.</summary>
    public Texture2D? AlphaMask => _alphaMask;

    public float AlphaThreshold => _alphaThreshold;

    public bool IsFading => _tween != null;

    [Inject]
    public void Construct(SplatsFacade facade) => _facade = facade;

    public void Setup(Splat model, string id)
    {
        _model = model;
        _id = id;
    }

    protected override void Start()
    {
        _collider ??= GetComponent<Collider>();
        _alphaMask = FindAlphaMask(_mesh);
    }

    /// <summary>The "_BaseMap" texture of the renderer's shared material, else its "_MainTex"; null when there is neither.</summary>
    public static Texture2D? FindAlphaMask(MeshRenderer? renderer)
    {
        var material = renderer?.SharedMaterial;
        if (material == null) return null;
        if (material.HasProperty(BaseMapProperty)) return material.GetTexture(BaseMapProperty);
        if (material.HasProperty(MainTexProperty)) return material.GetTexture(MainTexProperty);
        return null;
    }

    /// <summary>Starts the fade; the cleaning is recorded when it ends.</summary>
    public void Clean()
    {
        if (_tween != null) return;
        if (_collider != null) _collider.Enabled = false;

        var material = _mesh.Material!;
        _tween = Tween.To(() => material.Color.A, a => material.Color = material.Color.WithAlpha(a), _fadeOutSettings)
            .SetLink(this)
            .OnComplete(OnFaded);
    }

    protected override void OnDestroy()
    {
        _tween?.Stop();
        _tween = null;
    }

    private void OnFaded()
    {
        if (_model == null) return;
        _model.Clean();
        _facade.ReleaseView(_model);
    }
}
