using Restorer.Engine.Injection;
using Restorer.Engine.Input;
using Restorer.Engine.Loop;

namespace Restorer.Services.Cursor;

/// <summary>Decides every frame whether the cursor is wanted; the forced mode keeps it shown whatever the behaviour wants.</summary>
public abstract class BaseCursorBehaviour : IDisposable
{
    protected CursorService CursorService { get; private set; } = null!;

    protected CursorBehaviourConfiguration Configuration { get; private set; } = null!;

    protected InputSystem Input { get; private set; } = null!;

    protected Clock Clock { get; private set; } = null!;

    /// <summary>The forced mode holds the cursor shown.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>The behaviour wants the cursor shown.</summary>
    public bool CursorIsActive { get; private set; }

    [Inject]
    public void Construct(CursorService cursorService, CursorBehaviourConfiguration configuration, InputSystem input, Clock clock)
    {
        CursorService = cursorService;
        Configuration = configuration;
        Input = input;
        Clock = clock;
    }

    public virtual void Dispose()
    {
    }

    public virtual void Init() => IsLocked = false;

    public virtual void Update()
    {
    }

    public void ShowCursor()
    {
        CursorIsActive = true;
        if (IsLocked) return;
        CursorService.Show();
        CursorService.Enable();
    }

    public void HideCursor()
    {
        CursorIsActive = false;
        if (IsLocked) return;
        CursorService.Hide();
        CursorService.Disable();
    }

    public void EnableForced()
    {
        IsLocked = true;
        CursorService.Show();
        CursorService.Enable();
    }

    public void DisableForced()
    {
        IsLocked = false;
        if (!CursorIsActive) HideCursor();
    }

    /// <summary>The watched key, or the watched button of the current mouse.</summary>
    protected ButtonControl? WatchedControl(Key key, MouseButton button)
        => Configuration.ActivationDevice == CursorActivationDevice.Mouse ? button.GetButtonControl(Input) : Input.Keyboard[key];
}
