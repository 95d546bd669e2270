/*
 * Scales groups of elements up on opening and down on closing, each group after its own delay. The
 * play methods first put the elements at their starting scale, then schedule ScaleAll and have
 * Block disable the group's buttons until its animation time is over. All groups are started
 * together, so the staggering comes from their delays alone.
 */
using System.Numerics;
using Restorer.App.Common;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;

namespace Restorer.UI.Windows.Animations;

/// <summary>Groups of elements that pop in (or shrink away) one after another, their block buttons refusing clicks meanwhile.</summary>
public sealed class ScaleGroupWindowAnimation : BaseWindowAnimation
{
    public bool _useUnscaledTime = true;
    public List<ScaleGroup> _openGroups = new();
    public List<ScaleGroup> _closeGroup = new();

    public override float GetOpenDuration() => PlaysOnOpen ? Longest(_openGroups) : 0f;

    public override float GetCloseDuration() => PlaysOnClose ? Longest(_closeGroup) : 0f;

    protected override void PlayOpen()
    {
        foreach (var group in _openGroups)
        {
            // Done before the delay, so elements of a waiting group stay hidden instead of showing
            // at full size and then jumping to zero.
            foreach (var element in group.Elements) element.LocalScale = Vector2.Zero;
            if (group.Delay > 0f) Tween.DelayedCall(group.Delay, () => ScaleAll(group, Vector3.One), _useUnscaledTime).SetLink(this);
            else ScaleAll(group, Vector3.One);
            Block(group);
        }
    }

    protected override void PlayClose()
    {
        foreach (var group in _closeGroup)
        {
            // Closing starts from full size even if the opening tweens had not finished.
            foreach (var element in group.Elements) element.LocalScale = Vector2.One;
            Tween.DelayedCall(group.Delay, () => ScaleAll(group, Vector3.Zero), _useUnscaledTime).SetLink(this);
            Block(group);
        }
    }

    private void ScaleAll(ScaleGroup group, Vector3 to)
    {
        foreach (var element in group.Elements)
        {
            Tween.To(() => new Vector3(element.LocalScale, 1f), v => element.LocalScale = new Vector2(v.X, v.Y), to, group.Duration)
                .SetEase(group.Ease)
                .SetUnscaledTime(_useUnscaledTime)
                .SetLink(element);
        }
    }

    private void Block(ScaleGroup group)
    {
        if (group.BlockButtons.Count == 0) return;
        foreach (var button in group.BlockButtons) button.SetInteractable(false);
        // Timed from now, so it has to include the delay: 0.2 + 0.3 keeps the buttons off for 0.5
        // seconds.
        Tween.DelayedCall(group.Delay + group.Duration, () =>
        {
            foreach (var button in group.BlockButtons) button.SetInteractable(true);
        }, _useUnscaledTime).SetLink(this);
    }

    /// <summary>
    /// Groups run in parallel, so the latest end counts, not the sum: 0 + 0.3 and 0.2 + 0.3 give
    /// 0.5. The check for an empty list is needed because Max throws on one.
    /// </summary>
    private static float Longest(List<ScaleGroup> groups) => groups.Count == 0 ? 0f : groups.Max(g => g.Delay + g.Duration);
}
