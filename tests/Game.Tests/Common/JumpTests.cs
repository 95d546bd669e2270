/*
 * Checks the Jump extension on transforms by moving time by hand. Each test binds its own tween
 * engine, starts a jump, advances the engine and reads the piece's position at chosen moments. No
 * scene or host runs, so a piece moves only through the engine's updates or the test's own writes.
 */
using System.Numerics;
using Restorer.App.Common;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;

namespace Restorer.Game.Tests.Common;

public class JumpTests
{
    private readonly TweenEngine _tweens = new();

    private static Transform Piece(Vector3 at)
    {
        var piece = SceneObject.CreateTemplate("Piece");
        piece.Transform.Position = at;
        return piece.Transform;
    }

    private void Advance(float seconds, float dt = 0.03125f)
    {
        // The default step is 1/32 s, which floats hold exactly, so half a second is 16 updates
        // with no drift. The small margin guards against one extra update when the sum is rounded.
        for (var t = 0f; t < seconds - 1e-5f; t += dt) _tweens.Update(dt, dt);
    }

    // One jump of 1 s: the peak comes at 0.5 s, height above the hop's higher end.
    [Theory]
    [InlineData(0f, 2f, 2.5f)]
    [InlineData(2f, 0f, 2.5f)]
    [InlineData(1f, 1f, 1.5f)]
    public void One_jump_peaks_height_above_the_higher_end_and_lands_exactly(float startY, float endY, float peak)
    {
        // Jump takes no engine argument, so the engine has to be bound before the call.
        TweenEngine.Bind(_tweens);
        var piece = Piece(new Vector3(0f, startY, 0f));
        var completed = false;
        piece.Jump(new Vector3(4f, endY, -2f), 1f, 0.5f, 1).OnComplete(() => completed = true);

        Advance(0.5f);
        Assert.Equal(peak, piece.Position.Y, 4);
        // X and Z move evenly with time: halfway they are at half of 4 and half of -2. The landing
        // is compared without a tolerance.
        Assert.Equal(2f, piece.Position.X, 4);
        Assert.Equal(-1f, piece.Position.Z, 4);

        Advance(0.5f);
        Assert.True(completed);
        Assert.Equal(new Vector3(4f, endY, -2f), piece.Position);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_jump_count_below_one_makes_one_jump_and_lands_exactly(int numJumps)
    {
        TweenEngine.Bind(_tweens);
        var piece = Piece(Vector3.Zero);
        piece.Jump(new Vector3(1f, 2f, 0f), 1f, 0.5f, numJumps);

        Advance(0.5f);
        // The higher end is 2 and the height 0.5, so one hop peaks at 2.5, halfway through the
        // full second.
        Assert.Equal(2.5f, piece.Position.Y, 4);
        Advance(0.5f);
        Assert.Equal(new Vector3(1f, 2f, 0f), piece.Position);
    }

    [Fact]
    public void Several_jumps_step_evenly_and_each_hop_rises_above_its_own_higher_end()
    {
        TweenEngine.Bind(_tweens);
        var piece = Piece(Vector3.Zero);
        // Two hops split the rise into 0 to 1 and 1 to 2, half a second each. Sampling every
        // quarter second gives the peak 1 + 0.25, the landing 1, the peak 2 + 0.25 and the landing
        // 2.
        piece.Jump(new Vector3(0f, 2f, 0f), 1f, 0.25f, 2);

        var heights = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            Advance(0.25f);
            heights.Add(piece.Position.Y);
        }

        Assert.Equal(new[] { 1.25f, 1f, 2.25f, 2f }, heights.Select(h => MathF.Round(h, 4)));
    }

    [Fact]
    public void A_jump_straight_up_leaves_x_and_z_to_whoever_else_moves_them()
    {
        TweenEngine.Bind(_tweens);
        var piece = Piece(new Vector3(3f, 0f, 5f));
        var sequence = piece.Jump(new Vector3(3f, 1f, 5f), 1f, 0.5f, 1);

        Advance(0.25f);
        // Start and target share X and Z, so the sequence holds a single tween for the height. A
        // tween on X or Z would overwrite these values on the next update.
        piece.Position = piece.Position with { X = 8f, Z = -8f };
        Advance(0.75f);

        Assert.Equal(1, sequence.Count);
        Assert.Equal(new Vector3(8f, 1f, -8f), piece.Position);
    }

    [Fact]
    public void Jumps_chained_into_a_longer_sequence_fly_one_after_another()
    {
        TweenEngine.Bind(_tweens);
        var first = Piece(Vector3.Zero);
        var second = Piece(Vector3.Zero);
        var target = new Vector3(1f, 0f, 0f);
        Tween.Sequence().Append(first.Jump(target, 0.5f, 0.5f, 1)).Append(second.Jump(target, 0.5f, 0.5f, 1));

        Advance(0.5f);
        Assert.Equal(target, first.Position);
        // The second piece must not have moved at all until the first jump has used up its half
        // second.
        Assert.Equal(Vector3.Zero, second.Position);

        Advance(0.5f);
        Assert.Equal(target, second.Position);
    }
}
