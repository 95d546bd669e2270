/*
 * Builds the cursor services on top of a headless host, so that tests can press keys, advance time
 * and read back the cursor. The host starts first because the container is built as a child of its
 * engine scope and hooks into its entry points. Input enters through Devices, Seconds runs the
 * frames that react to it, and the cursor properties read the result from the same backend.
 */
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.Engine.Input;
using Restorer.Services.Cursor;
using Restorer.Services.Pause;
using Restorer.Services.User;

namespace Restorer.Game.Tests.Cursor;

/// <summary>A headless runtime whose root holds the cursor services, a real pause service and a user on the device given.</summary>
public sealed class CursorFixture : IDisposable
{
    /// <summary>
    /// A fresh GUID gives each fixture its own directory, so tests running in parallel do not share
    /// files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-cursor-" + Guid.NewGuid().ToString("N"));

    public CursorFixture(CursorBehaviourConfiguration configuration, DeviceType device = DeviceType.Desktop)
    {
        Host = HeadlessHost.Start(_dir, _ => { }, bootScene: null);
        var builder = new ContainerBuilder();
        builder.RegisterInstance(configuration);
        // Registered as a single instance, so a pause set through the Pause property reaches the
        // same service that the cursor code listens to.
        builder.Register<PauseService>(Lifetime.Single).AsImplementedInterfaces();
        CursorUtilitiesRegistration.Register(builder);
        builder.RegisterInstance<IUserService>(new FixedDeviceUser(device));
        Scope = builder.Build(Host.Runtime.EngineScope, Host.Runtime.EntryPoints);
    }

    public HeadlessHost Host { get; }
    public Scope Scope { get; }
    public HeadlessInputBackend Devices => Host.Input;
    public ICursorBehaviourService Behaviour => Scope.Resolve<ICursorBehaviourService>();
    public IPauseService Pause => Scope.Resolve<IPauseService>();

    /// <summary>Shown and free, or hidden and locked, as the backend last applied it.</summary>
    public bool CursorShownAndFree => Devices.CursorVisible && Devices.CursorLockMode == CursorLockMode.None;
    public bool CursorHiddenAndLocked => !Devices.CursorVisible && Devices.CursorLockMode == CursorLockMode.Locked;

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    public void Dispose()
    {
        // Torn down in reverse order of creation: the scope depends on the host, and the directory
        // can go only once the host has stopped using it.
        Scope.Dispose();
        Host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Answers from the device given, so the phone case can be tested on a desktop machine.
    /// </summary>
    private sealed class FixedDeviceUser : BaseUserService
    {
        private readonly DeviceType _device;

        public FixedDeviceUser(DeviceType device) => _device = device;

        public override int GetId() => 0;
        public override bool IsMobileDevice() => _device == DeviceType.Mobile;
        public override bool IsDesktopDevice() => _device == DeviceType.Desktop;
    }
}
