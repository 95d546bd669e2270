using Restorer.Engine.Scenes;

namespace Restorer.Engine.UI;

/// <summary>Fades an element and everything below it: alphas of nested groups multiply.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the elements below take input (read by pointer routing).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the elements below catch pointer rays (read by pointer routing).</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
