/*
 * Checks SplatFinder in the running game: which hint and focus a floor stain gives, how a hold
 * with the mop wipes it, and when a stain must be refused. The constructor picks a stain and
 * leaves the player beside it with bare hands, so tests that need the mop select it first and then
 * aim again. The last theory needs no aiming and calls the static SampleAlpha on a tiny mask.
 */
using System.Numerics;
using Restorer.Content.Tools;
using Restorer.Engine.Input;
using Restorer.UI.Widgets;
using Restorer.World.Finders;
using Restorer.World.Hints;
using Restorer.World.Splats;
using Restorer.World.Tools;

namespace Restorer.Game.Tests.Finders;

/// <summary>Aiming at splats with the mop and wiping them, in the whole game.</summary>
public sealed class SplatFinderTests : IDisposable
{
    private readonly FindersGame _g = new();
    private readonly SplatSurface _splat;

    public SplatFinderTests()
    {
        // Some stains lie under furniture; take the first one the view reaches from beside it.
        _splat = _g.Live<SplatSurface>().First(s =>
        {
            if (!s.InstanceId.StartsWith("splat_floor", StringComparison.Ordinal)) return false;
            _g.StandNear(s.Transform.Position);
            _g.AimAt(s.Transform.Position);
            // The ray must hit this stain's own collider; furniture in between makes the result
            // differ and the search moves on.
            return _g.Aimed() == s._collider;
        });
    }

    public void Dispose() => _g.Dispose();

    private SplatFinder Finder => _g.Finder<SplatFinder>();
    private float HoldTime => _g.Root!.Resolve<HoldingInteractionConfiguration>().SplatCleanTime;

    [Fact]
    public void With_the_mop_a_hold_wipes_the_splat_once_while_the_mop_scrubs_and_a_fading_splat_is_not_aimed_at_again()
    {
        _g.AimAt(_splat.Transform.Position);
        Assert.Equal(HintType.NeedMopForSplat, Finder.CurrentHint);

        _g.Select("Mop");
        _g.AimAt(_splat.Transform.Position);
        Assert.Same(_splat, Finder.Focus);
        Assert.Equal(HintType.CleanSplat, Finder.CurrentHint);

        _g.Tap(Key.E);
        var mop = (MopAnimation)_g.Tools.CurrentItemComponent!.Animation;
        Assert.True(mop.IsCleanPlaying);
        // Only 0.05 s past the hold time, so the checks below see the splat while it is still
        // fading.
        _g.Seconds(HoldTime + 0.05f);

        Assert.True(_splat.IsFading);
        Assert.False(mop.IsCleanPlaying);
        Assert.True(mop.IsIdlePlaying);
        Assert.Null(Finder.Focus);
        Assert.Null(Finder.CurrentHint);
        Assert.Equal(0, _g.Observer.HideReasonCount);

        // A second tap and a full hold on the same spot must not raise the event again, hence the
        // count of one below.
        _g.Tap(Key.E);
        _g.Seconds(HoldTime + 1f);
        Assert.True(_splat.Model!.Data.IsCleaned);
        Assert.Equal(1, _g.Events("splatCleaned"));
    }

    [Fact]
    public void A_fading_splat_under_the_crosshair_is_not_focused()
    {
        _g.Select("Mop");
        _splat.Clean();
        // Keep the collider on, as a splat bound before its fade might: the finder itself must refuse it.
        _splat._collider!.Enabled = true;
        _g.AimAt(_splat.Transform.Position);
        Assert.Null(Finder.Focus);
    }

    [Fact]
    public void A_ray_on_a_transparent_part_of_the_mask_does_not_focus_the_splat()
    {
        _g.Select("Mop");
        var mask = _splat.AlphaMask!;
        // These two checks show that the mask is opaque at its centre and clear near a corner, so
        // the missing focus below can be put down to alpha. An alpha equal to the threshold counts
        // as clear.
        Assert.True(SplatFinder.SampleAlpha(mask, new Vector2(0.5f, 0.5f)) > _splat.AlphaThreshold);
        Assert.True(SplatFinder.SampleAlpha(mask, new Vector2(0.01f, 0.01f)) <= _splat.AlphaThreshold);

        // A corner of the quad, where the stain's texture is clear.
        var size = ((Engine.Physics.MeshCollider)_splat._collider!).Mesh!.Bounds.Size.X;
        var corner = Vector3.Transform(new Vector3(size * 0.49f, size * 0.49f, 0f), _splat.Transform.LocalToWorldMatrix);
        _g.AimAt(corner);
        Assert.Null(Finder.Focus);
        _g.AimAt(_splat.Transform.Position);
        Assert.Same(_splat, Finder.Focus);
    }

    /// <summary>
    /// Texel centres lie at u = 0.25 and u = 0.75. Halfway between them, u = 0.5 mixes alpha 0 and
    /// 1 into 0.5, while -0.5 and 1.5 take the nearest edge texel instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.5f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.25f, 0.5f, 0f)]
    [InlineData(-0.5f, 0.5f, 0f)]
    [InlineData(1.5f, 0.5f, 1f)]
    public void The_mask_is_sampled_bilinearly_and_clamped_at_the_edges(float u, float v, float alpha)
    {
        // Two texels wide: clear on the left, opaque on the right.
        var mask = new Engine.Rendering.Texture2D(2, 1);
        mask.SetPixel(0, 0, new Engine.Rendering.Color(1f, 1f, 1f, 0f));
        mask.SetPixel(1, 0, new Engine.Rendering.Color(1f, 1f, 1f, 1f));
        Assert.Equal(alpha, SplatFinder.SampleAlpha(mask, new Vector2(u, v)), 2);
    }
}
