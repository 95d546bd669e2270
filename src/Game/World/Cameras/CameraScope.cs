using Restorer.App.Boot;
using Restorer.Engine.Injection;

namespace Restorer.World.Cameras;

/// <summary>A scope of the camera services alone: the provider, the animator, the demonstrator, the virtual camera service and the chaser.</summary>
public sealed class CameraScope : ScopeComponent
{
    public CameraProvider _cameraProvider = null!;
    public CameraAnimator _cameraAnimator = null!;
    public CameraDemonstrator _cameraDemonstrator = null!;
    public VirtualCameraService _virtualCameraService = null!;

    protected override Scope? FindParent() => FindScope<BootstrapScope>()?.Container ?? base.FindParent();

    protected override void Configure(ContainerBuilder builder)
    {
        builder.RegisterComponent(_cameraProvider).AsImplementedInterfaces();
        builder.RegisterComponent(_cameraAnimator).AsImplementedInterfaces();
        builder.RegisterComponent(_cameraDemonstrator).AsImplementedInterfaces();
        builder.RegisterComponent(_virtualCameraService).AsImplementedInterfaces();
        builder.Register<CameraChaser>(Lifetime.Single).AsImplementedInterfaces();
    }
}
