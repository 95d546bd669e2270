using Restorer.Engine.Hosting;
using Restorer.Engine.Input;
using Restorer.Services.Input;
using Restorer.Services.Pause;

namespace Restorer.Game.Tests.Input;

/// <summary>A headless runtime with scripted devices, the shipped input document and, on demand, the input service over a real pause service.</summary>
public sealed class InputFixture : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-input-" + Guid.NewGuid().ToString("N"));
    private UserInput? _userInput;
    private InputService? _service;

    public InputFixture()
    {
        Host = HeadlessHost.Start(_dir, _ => { }, bootScene: null);
        Pause.Initialize();
    }

    public HeadlessHost Host { get; }

    public HeadlessInputBackend Devices => Host.Input;

    public InputSystem System => Host.Runtime.Input;

    public PauseService Pause { get; } = new();

    /// <summary>The shipped document, built and enabled on its own.</summary>
    public UserInput UserInput => _userInput ??= Enabled(UserInput.Load(System, Host.Runtime.Paths));

    /// <summary>The service, initialised; every <see cref="Frame"/> ticks it.</summary>
    public InputService Service
    {
        get
        {
            if (_service != null) return _service;
            _service = new InputService(Pause, System, Host.Runtime.Paths, Host.Runtime.Clock);
            _service.Initialize();
            _service.LoadDocument();
            return _service;
        }
    }

    public PlayerActions Player => (_service?.GetInput() ?? UserInput).Player;

    /// <summary>One frame of 1/60 s: devices are read at its start, then the service ticks. Without the service the document is built first.</summary>
    public void Frame(int count = 1)
    {
        if (_service == null) _ = UserInput;
        for (var i = 0; i < count; i++)
        {
            Host.Step();
            _service?.Tick();
        }
    }

    public void Dispose()
    {
        _service?.Dispose();
        _userInput?.Dispose();
        Host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private static UserInput Enabled(UserInput input)
    {
        input.Enable();
        return input;
    }
}
