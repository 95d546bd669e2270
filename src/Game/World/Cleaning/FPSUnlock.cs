using Restorer.Engine.Scenes;

namespace Restorer.World.Cleaning;

/// <summary>Raises the frame-rate target so the brush follows the finger smoothly.</summary>
public sealed class FPSUnlock : Behaviour
{
    public const int TargetFrameRate = 60;

    private bool _done;

    protected override void OnEnable()
    {
        if (_done) return;
        _done = true;
        SceneObject.Scene!.Manager.Clock.TargetFrameRate = TargetFrameRate;
    }
}
