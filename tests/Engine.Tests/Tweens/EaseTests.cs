/*
 * Pins the easing curves by calling Easing.Evaluate directly, with no tween engine involved. One
 * test holds every member of Ease to its end points, and the others check known values and
 * overshoot.
 */
using Restorer.Engine.Tweens;

namespace Restorer.Engine.Tests.Tweens;

public class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        // Built from the enum itself, so a newly added ease is tested without touching this class.
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    /// <summary>
    /// For example, InOutQuint at 0.25 is 16 * 0.25^5 = 0.015625, and OutQuad at 0.5 is 1 - 0.5^2 =
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Eases_have_their_textbook_values(Ease ease, float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void Overshooting_eases_pass_the_end_value(Ease ease)
    {
        var peak = 0f;
        for (var i = 0; i <= 100; i++) peak = MathF.Max(peak, Easing.Evaluate(ease, i / 100f));
        Assert.True(peak > 1.05f, $"{ease} peaked at {peak}");
    }

    /// <summary>
    /// With the usual constant 1.70158 the value at 0.2 is about 2.70158 * 0.008 - 1.70158 * 0.04 =
    /// -0.046.
    /// </summary>
    [Fact]
    public void InBack_dips_below_the_start_first()
        => Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
}
