using Restorer.Engine.Tweens;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;

namespace Restorer.App.Common;

/// <summary>Elements that scale in together after a delay, as one step of a staggered opening.</summary>
[Serializable]
public sealed class ScaleGroup
{
    public Ease Ease = Ease.OutBack;

    /// <summary>Seconds before the group's elements start growing.</summary>
    public float Delay;

    /// <summary>Seconds each element takes to grow.</summary>
    public float Duration;

    public List<RectTransform> Elements = new();

    /// <summary>Buttons that refuse clicks until the group has grown.</summary>
    public List<BaseButton> BlockButtons = new();
}
