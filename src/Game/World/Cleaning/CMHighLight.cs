/*
 * Shows a renderer whose alpha swings between a low and a high value while active. Initialize
 * comes first: it takes the tuning, gives the renderer its own material and hides it. Activate
 * shows it and starts the pulse routine, and Deactivate stops the routine, hides the renderer and
 * puts the low alpha back.
 */
using System.Collections;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.World.Cleaning;

/// <summary>The pulsing highlight of a dirt layer, shown once most of its dirt is gone.</summary>
public sealed class CMHighLight : Behaviour
{
    public const string ColorProperty = "_Color";

    public MeshRenderer? _meshRenderer;
    public float _alphaLow = 0.1f;
    public float _alphaHigh = 0.4f;
    public float _duration = 1f;
    public Color _baseColor = Color.White;

    private Material? _material;
    private Routine? _pulseRoutine;

    public bool IsActive { get; private set; }

    /// <summary>The alpha last applied to the highlight colour.</summary>
    public float CurrentAlpha { get; private set; }

    public void Initialize(CMConfig config)
    {
        if (config.HighlightAlphaLow >= 0f) _alphaLow = config.HighlightAlphaLow;
        if (config.HighlightAlphaHigh >= 0f) _alphaHigh = config.HighlightAlphaHigh;
        // Kept above zero because Pulse divides by it.
        _duration = Math.Max(config.HighlightDuration >= 0f ? config.HighlightDuration : _duration, 0.0001f);
        // Colour changes go to a private copy, so other users of the shared material keep their
        // look. A second Initialize reuses the copy.
        if (_meshRenderer?.SharedMaterial is { } shared && _material == null)
        {
            _material = new Material(shared);
            _meshRenderer.SharedMaterial = _material;
        }

        ApplyAlpha(_alphaLow);
        if (_meshRenderer != null) _meshRenderer.Enabled = false;
    }

    public void ApplyAlpha(float alpha)
    {
        CurrentAlpha = Math.Clamp(alpha, 0f, 1f);
        _material?.SetColor(ColorProperty, new Color(_baseColor.R, _baseColor.G, _baseColor.B, CurrentAlpha));
    }

    public void Activate()
    {
        // IsActive stays false here, which lets CMLayer try again on a later count.
        if (!SceneObject.ActiveInHierarchy) return;
        IsActive = true;
        if (_meshRenderer != null) _meshRenderer.Enabled = true;
        // Two pulses at once would both write the alpha.
        if (_pulseRoutine != null) StopRoutine(_pulseRoutine);
        _pulseRoutine = IsActiveAndEnabled ? StartRoutine(Pulse()) : null;
    }

    public void Deactivate()
    {
        IsActive = false;
        if (_meshRenderer != null) _meshRenderer.Enabled = false;
        if (_pulseRoutine != null) StopRoutine(_pulseRoutine);
        _pulseRoutine = null;
        ApplyAlpha(_alphaLow);
    }

    protected override void OnDestroy() => _material = null;

    private IEnumerator Pulse()
    {
        var clock = SceneObject.Scene!.Manager.Clock;
        var t = 0f;
        while (IsActive)
        {
            // Maps the sine from -1..1 to 0..1. With a duration of 1 and alphas of 0.1 and 0.4, t
            // = 0 gives 0.25, t = 0.25 gives 0.4 and t = 0.75 gives 0.1.
            var s = (MathF.Sin(2f * MathF.PI * t / _duration) + 1f) / 2f;
            ApplyAlpha(_alphaLow + (_alphaHigh - _alphaLow) * Math.Clamp(s, 0f, 1f));
            t += clock.DeltaTime;
            yield return null;
        }
    }
}
