/*
 * Checks the interlayer over a free-look rig in a small scene with just a target and the rig,
 * without the game's content. The scene callback fills `_target` and `_interlayer` while the host
 * boots, so they are null until then, and the constructor steps once before a test uses them.
 */
using System.Numerics;
using Restorer.Engine.Cameras;
using Restorer.Engine.Hosting;
using Restorer.Engine.Scenes;
using Restorer.World.Cameras;

namespace Restorer.Game.Tests.Cameras;

public sealed class FreeLookInterlayerTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-freelook-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private FreeLookCameraInterlayer _interlayer = null!;
    private Transform _target = null!;

    public FreeLookInterlayerTests()
    {
        _host = HeadlessHost.Start(_dir, runtime => runtime.Scenes.RegisterScene("Rig", scene =>
        {
            _target = scene.CreateObject("Target").Transform;
            _target.Position = new Vector3(2f, 0f, 3f);
            // Both axes start away from the values that `Follow` should set, 0 and 0.5, so a call
            // that left them alone would fail.
            var rig = new FreeLookCamera { XAxisValue = 40f, YAxisValue = 0.9f };
            scene.CreateObject("FreeLook").With(rig).With(_interlayer = new FreeLookCameraInterlayer { _camera = rig });
        }), bootScene: "Rig");
        _host.Step();
    }

    public void Dispose()
    {
        _host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void Following_a_target_puts_the_rig_on_it_at_the_middle_orbit_behind_it()
    {
        _interlayer.Follow(_target);

        var rig = (FreeLookCamera)_interlayer.Instance;
        Assert.Equal((0.5f, 0f), (rig.YAxisValue, rig.XAxisValue));
        Assert.Equal(_target.Position, rig.Transform.Position);
        Assert.Equal(0f, _interlayer.GetCameraDistance());
        Assert.Equal(Vector3.Zero, _interlayer.GetFollowOffset());
    }

    [Fact]
    public void Zoom_widens_every_orbit()
    {
        var rig = (FreeLookCamera)_interlayer.Instance;
        // `ToArray` takes the radii now; a lazy query would read them after the zoom. The zoom
        // adds its amount to a radius, so 2 would become 2.5.
        var before = rig.Orbits.Select(o => o.Radius).ToArray();
        _interlayer.Zoom(0.5f);
        Assert.Equal(before.Select(r => r + 0.5f), rig.Orbits.Select(o => o.Radius));
    }
}
