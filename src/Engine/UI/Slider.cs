using Restorer.Engine.Scenes;

namespace Restorer.Engine.UI;

/// <summary>A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown as the fill amount of <see cref="Fill"/>.</summary>
public sealed class Slider : Behaviour
{
    private float _value;

    /// <summary>The bar that shows the value; set it to a <see cref="ImageType.Filled"/> image.</summary>
    public Image? Fill { get; set; }

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;

    /// <summary>Clamped to the range; setting it updates the fill at once.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var low = MathF.Min(MinValue, MaxValue);
            var high = MathF.Max(MinValue, MaxValue);
            _value = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
            ApplyFill();
        }
    }

    /// <summary>The value as a share of the range, 0..1.</summary>
    public float NormalizedValue => MaxValue == MinValue ? 0f : Math.Clamp((_value - MinValue) / (MaxValue - MinValue), 0f, 1f);

    protected override void Awake() => ApplyFill();

    private void ApplyFill()
    {
        if (Fill != null) Fill.FillAmount = NormalizedValue;
    }
}
