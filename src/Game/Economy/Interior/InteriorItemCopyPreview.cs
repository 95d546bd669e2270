/*
 * Fades a copy of an item by writing per-slot colours into property blocks, leaving the shared
 * material untouched. Call CacheComponents first to collect the renderers, then SetMaterial to
 * record each slot's base colour, then UpdateAlphaByDistance as the distance changes. Until
 * SetMaterial has run with renderers present, fading does nothing.
 */
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Economy.Interior;

/// <summary>The ghost left at a carried item's old pose; it fades out as the item comes near.</summary>
public sealed class InteriorItemCopyPreview : Behaviour
{
    public const string BaseColorProperty = "_BaseColor";

    /// <summary>
    /// Smallest change of the fade factor, on its 0 to 1 scale, that rewrites the blocks.
    /// </summary>
    public float _updateThreshold = 0.01f;

    private Collider? _collider;
    private List<MeshRenderer> _renderers = new();
    private readonly Dictionary<MeshRenderer, MaterialPropertyBlock> _propertyBlocks = new();
    private readonly Dictionary<MeshRenderer, List<Color>> _originalColors = new();
    /// <summary>
    /// Factor last written; -1 lies outside 0 to 1, so the first update after SetMaterial gets past
    /// the default threshold.
    /// </summary>
    private float _lastFadeFactor = -1f;

    public Collider? Collider => _collider;

    public void CacheComponents()
    {
        _collider = GetComponent<Collider>();
        _renderers = GetComponentsInChildren<MeshRenderer>().ToList();
    }

    /// <summary>Every slot of every renderer shows <paramref name="material"/>, each with a fresh property block.</summary>
    public void SetMaterial(Material material)
    {
        _propertyBlocks.Clear();
        _originalColors.Clear();
        var colour = material.HasProperty(BaseColorProperty) ? material.GetColor(BaseColorProperty) : material.Color;
        foreach (var renderer in _renderers)
        {
            var slots = new Material?[renderer.MaterialCount];
            var colours = new List<Color>(slots.Length);
            for (var i = 0; i < slots.Length; i++)
            {
                slots[i] = material;
                colours.Add(colour);
            }

            _originalColors[renderer] = colours;
            renderer.SharedMaterials = slots;
            _propertyBlocks[renderer] = new MaterialPropertyBlock();
        }

        _lastFadeFactor = -1f;
    }

    /// <summary>Fully seen at <paramref name="fadeStartDistance"/> or farther, gone at <paramref name="fadeEndDistance"/> or nearer.</summary>
    public void UpdateAlphaByDistance(float distance, float fadeStartDistance, float fadeEndDistance)
    {
        if (_propertyBlocks.Count == 0) return;
        // Between the limits the factor is linear: with start 2 and end 0.5, a distance of 1.25
        // gives 0.75 / 1.5 = 0.5. Equal limits never reach the division, as the first two cases
        // cover them.
        var factor = distance >= fadeStartDistance ? 1f
            : distance <= fadeEndDistance ? 0f
            : (distance - fadeEndDistance) / (fadeStartDistance - fadeEndDistance);
        // Compared with the last written factor, not the last computed one, so slow movement adds
        // up until it counts.
        if (MathF.Abs(factor - _lastFadeFactor) < _updateThreshold) return;
        _lastFadeFactor = factor;

        foreach (var (renderer, colours) in _originalColors)
        {
            var block = _propertyBlocks[renderer];
            for (var i = 0; i < colours.Count; i++)
            {
                // Scales the recorded alpha, not the current one, so repeated updates don't
                // compound: 0.6 at factor 0.5 gives 0.3.
                var faded = colours[i].WithAlpha(colours[i].A * factor);
                block.SetColor(BaseColorProperty, faded);
                block.SetColor(Material.ColorProperty, faded);
                renderer.SetPropertyBlock(block, i);
            }
        }
    }
}
