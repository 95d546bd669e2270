/*
 * Checks the vector and transform helpers: the parabola between two points, the horizontal move
 * and the nearest-transform search. Points are made with At, which places a parentless template
 * object.
 */
using System.Numerics;
using Restorer.App.Common;
using Restorer.Engine.Scenes;

namespace Restorer.Game.Tests.Common;

public class VectorHelperTests
{
    private static Transform At(float x, float y, float z)
    {
        var transform = SceneObject.CreateTemplate("point").Transform;
        transform.Position = new Vector3(x, y, z);
        return transform;
    }

    /// <summary>
    /// The hop equals 4 * height * t * (1 - t): with height 2 and t = 0.25 that is 4 * 2 * 0.25 *
    /// 0.75 = 1.5, and it peaks at 2 halfway.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 0f)]
    [InlineData(0.25f, 1.5f)]
    public void Parabola_hops_over_the_straight_line(float time, float hop)
    {
        var point = VectorExtension.Parabola(new Vector3(0, 1, 0), new Vector3(4, 1, 8), 2f, time);

        Assert.Equal(4 * time, point.X, 4);
        Assert.Equal(1 + hop, point.Y, 4);
        Assert.Equal(8 * time, point.Z, 4);
    }

    [Fact]
    public void Parabola_clamps_the_line_but_not_the_hop()
    {
        // At t = 2 the line stops at its end, X = 10, while the hop goes on to 4 * 1 * 2 * (1 - 2)
        // = -8.
        var point = VectorExtension.Parabola(Vector3.Zero, new Vector3(10, 0, 0), 1f, 2f);

        Assert.Equal(10f, point.X, 4);
        Assert.Equal(-8f, point.Y, 4);
    }

    [Fact]
    public void ModifyXZ_moves_in_world_space_and_keeps_the_height()
    {
        var parent = At(10, 0, 0);
        var child = At(1, 5, 1);
        child.SetParent(parent);

        // The parent's offset of 10 would show in X if the move were local, and 99 would show if Y
        // were taken over.
        child.ModifyXZ(new Vector3(3, 99, 4));

        Assert.Equal(new Vector3(3, 5, 4), child.Position);
    }

    [Fact]
    public void GetClosestTo_keeps_the_first_of_equally_near_and_skips_farther_ones()
    {
        var target = At(0, 0, 0);
        var far = At(5, 0, 0);
        var nearFirst = At(0, 1, 0);
        // This point is also at distance 1, so list order decides between the two.
        var nearSecond = At(-1, 0, 0);
        var farther = At(0, 0, 9);

        Assert.Same(nearFirst, new List<Transform> { far, nearFirst, nearSecond, farther }.GetClosestTo(target));
        Assert.Null(new List<Transform>().GetClosestTo(target));
    }
}
