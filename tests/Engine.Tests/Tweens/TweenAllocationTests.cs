/*
 * Guards the per-frame update against heap allocation, using a large mix of endless tweens and
 * sequences. Everything is created and warmed up first, then the allocation counter is read around
 * several rounds of updates.
 */
using Restorer.Engine.Tweens;

namespace Restorer.Engine.Tests.Tweens;

public class TweenAllocationTests
{
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var rig = new TweenRig();
        var values = new float[1000];
        for (var i = 0; i < values.Length; i++)
        {
            // Each closure needs its own copy, because the loop variable is shared and would have
            // moved on.
            var index = i;
            var tween = Tween.To(() => values[index], v => values[index] = v, 1f, 5f).SetCycles(-1, CycleMode.Yoyo);
            if (i % 4 == 0) tween.SetEase(Ease.OutElastic).SetUnscaledTime();
            if (i % 10 == 0) tween.OnUpdate(() => { });
        }

        for (var i = 0; i < 20; i++)
        {
            var a = new float[1];
            Tween.Sequence()
                .Append(Tween.To(() => a[0], v => a[0] = v, 1f, 1f))
                .Join(Tween.To(() => a[0], v => a[0] = v, 2f, 1f))
                .AppendInterval(0.5f)
                .SetCycles(-1, CycleMode.Yoyo);
        }

        // Lets first-update work, such as reading start values, happen before measuring.
        rig.Step(5, 0.016f);

        // A one-off allocation by the runtime itself can land in any round; a per-update one shows in all of them.
        var quietest = long.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            rig.Step(20, 0.016f);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, quietest);
        // 1000 tweens plus 20 sequences; the tweens inside the sequences are not counted.
        Assert.Equal(1020, rig.Engine.ActiveCount);
    }
}
