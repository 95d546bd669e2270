/*
 * Finds a splat worth wiping under the aiming ray and, as its act, cleans it and reports that to
 * analytics. A collider hit alone is not enough: FindTarget samples the splat's mask at the hit's
 * texture coordinate, so transparent parts of the surface are not targets.
 */
using Restorer.Engine.Injection;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;
using Restorer.Services.Analytics;
using Restorer.World.Gameplay;
using Restorer.World.Hints;
using Restorer.World.Splats;

namespace Restorer.World.Finders;

/// <summary>Wipes the aimed-at splat after a hold, scrubbing with the held tool meanwhile.</summary>
public sealed class SplatFinder : BaseHoldFinder<SplatSurface>
{
    private IAnalyticsService _analytics = null!;
    private GameFacade _game = null!;

    [Inject]
    public void Construct(IAnalyticsService analytics, GameFacade game)
    {
        _analytics = analytics;
        _game = game;
    }

    protected override HintType ActHint => HintType.CleanSplat;
    protected override HintType NeedToolHint => HintType.NeedMopForSplat;
    protected override float HoldDuration => HoldTimes.SplatCleanTime;

    /// <summary>A splat counts where its mask is opaque enough; one that is already fading never counts again.</summary>
    protected override SplatSurface? FindTarget(in RaycastHit hit)
    {
        var surface = hit.Collider?.GetComponent<SplatSurface>();
        if (surface == null || surface.IsFading) return null;
        var mask = surface.AlphaMask;
        if (mask == null) return null;
        return SampleAlpha(mask, hit.TextureCoord) > surface.AlphaThreshold ? surface : null;
    }

    protected override void Act(SplatSurface target)
    {
        // The splat may have begun fading since it was found; leaving here keeps it from being
        // cleaned and reported twice.
        if (target.IsFading) return;
        target.Clean();
        _analytics.SendSplatCleaned(_game.GetIdForSaves(), target.Id);
    }

    protected override void OnHoldStarted() => _toolsComponent.PlayUsingAnimation();

    protected override void OnHoldStopped() => _toolsComponent.StopUsingAnimation();

    /// <summary>The mask's alpha at a texture coordinate, sampled bilinearly and clamped at the edges.</summary>
    public static float SampleAlpha(Texture2D mask, System.Numerics.Vector2 uv)
    {
        // The half shift puts texel centres on whole numbers: with Width 4, uv.X 0.5 gives x =
        // 1.5, so texels 1 and 2 weigh half each.
        var x = Math.Clamp(uv.X, 0f, 1f) * mask.Width - 0.5f;
        var y = Math.Clamp(uv.Y, 0f, 1f) * mask.Height - 0.5f;
        // Floor, not a plain cast, because x is -0.5 at uv.X 0: x0 becomes -1 and fx 0.5, where a
        // cast would give 0 and -0.5.
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var a00 = Alpha(mask, x0, y0);
        var a10 = Alpha(mask, x0 + 1, y0);
        var a01 = Alpha(mask, x0, y0 + 1);
        var a11 = Alpha(mask, x0 + 1, y0 + 1);
        var top = a00 + (a10 - a00) * fx;
        var bottom = a01 + (a11 - a01) * fx;
        return top + (bottom - top) * fy;
    }

    private static float Alpha(Texture2D mask, int x, int y)
    {
        x = Math.Clamp(x, 0, mask.Width - 1);
        y = Math.Clamp(y, 0, mask.Height - 1);
        // Four bytes a pixel, alpha last: pixel (2, 1) of a mask 4 wide reads byte (1 * 4 + 2) * 4
        // + 3 = 27.
        return mask.Pixels[(y * mask.Width + x) * 4 + 3] / 255f;
    }
}
