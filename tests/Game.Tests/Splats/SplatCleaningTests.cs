/*
 * Checks how a splat leaves the world once it is cleaned and which texture serves as its alpha
 * mask. The cleaning tests step a fixture world by hand: EnterFlat starts the order and the scene,
 * enters the location and runs one frame, and further steps then play the fade. The mask test
 * needs no world frames and works on materials and renderers alone.
 */
using Restorer.Engine.Rendering;
using Restorer.Game.Tests.Quests;
using Restorer.World.Splats;

namespace Restorer.Game.Tests.Splats;

[Collection(Restorer.Game.Tests.Balance.BalanceTablesCollection.Name)]
public sealed class SplatCleaningTests : IDisposable
{
    private readonly WorldFixture _w = new("[]");

    public void Dispose() => _w.Dispose();

    private SplatSurface EnterFlat()
    {
        _w.StartOrder("flat");
        _w.StartScene();
        _w.Enter("flat");
        _w.Step();
        // Ordinal order by id picks the same splat on each run, whatever order the live ones are
        // listed in.
        return _w.LiveSplats().OrderBy(s => s.InstanceId, StringComparer.Ordinal).First();
    }

    [Fact]
    public void A_fading_splat_cannot_be_aimed_at_or_cleaned_again_and_is_cleaned_once_when_the_fade_ends()
    {
        var splat = EnterFlat();
        var cleaned = 0;
        _w.Splats.OnCleaned += _ => cleaned++;

        splat.Clean();
        // Checked before any step: the collider goes off within Clean itself, not when the fade
        // ends.
        Assert.False(splat._collider!.Enabled);
        _w.Step(3);
        var alphaMidway = splat._mesh.Material!.Color.A;
        // This call lands in the middle of the fade. A restart would raise alpha again, so one
        // frame later it must still be below the midway value.
        splat.Clean();
        _w.Step();
        Assert.True(splat._mesh.Material!.Color.A < alphaMidway, "a second clean must not restart the fade");

        _w.Step(5);
        Assert.Equal(1, cleaned);
        Assert.True(splat.Model!.Data.IsCleaned);
        Assert.DoesNotContain(splat, _w.LiveSplats());
    }

    [Fact]
    public void A_cleaned_splat_stays_gone_when_its_order_location_is_entered_again()
    {
        var splat = EnterFlat();
        var id = splat.InstanceId;
        splat.Clean();
        _w.Step(10);

        _w.EndScene();
        _w.StartScene();
        _w.Enter("flat");
        _w.Step();

        Assert.DoesNotContain(_w.LiveSplats(), s => s.InstanceId == id);
        // Two records against one live splat: cleaning keeps the record, and entering the location
        // skips it.
        Assert.Single(_w.LiveSplats());
        Assert.Equal(2, _w.Data<SplatDataProvider>().Data!.Splats.Count);
    }

    [Fact]
    public void The_mask_is_the_base_map_when_the_material_has_one_else_the_main_texture_else_nothing()
    {
        var baseMap = new Texture2D(2, 2);
        var main = new Texture2D(2, 2);
        var both = new Material(Shader.Lit) { MainTexture = main };
        both.SetTexture(SplatSurface.BaseMapProperty, baseMap);
        var mainOnly = new Material(Shader.Unlit) { MainTexture = main };

        Assert.Same(baseMap, SplatSurface.FindAlphaMask(new MeshRenderer(both)));
        Assert.Same(main, SplatSurface.FindAlphaMask(new MeshRenderer(mainOnly)));
        Assert.Null(SplatSurface.FindAlphaMask(new MeshRenderer()));
    }
}
