using System.Numerics;
using Restorer.Engine.Injection;
using Restorer.Engine.Input;
using Restorer.Engine.Scenes;
using Restorer.Services.Input;
using Restorer.Services.User;

namespace Restorer.World.Player;

/// <summary>Reads the player's look, move and sprint actions every frame and drives the character with them.</summary>
public sealed class PlayerInput : Behaviour
{
    public PlayerCharacterView _character = null!;

    private IInputService _input = null!;
    private InputSystem? _devices;
    private bool _isDesktop;
    private InputAction? _sprint;

    [Inject]
    public void Construct(IInputService input, InputSystem? devices = null, IUserService? user = null)
    {
        _input = input;
        _devices = devices;
        _isDesktop = user?.GetDeviceType() == DeviceType.Desktop;
    }

    protected override void Start()
    {
        _sprint = _input.GetInput().Player.Sprint;
        _sprint.Started += OnSprint;
        _sprint.Canceled += OnSprint;
    }

    protected override void OnDestroy()
    {
        if (_sprint == null) return;
        _sprint.Started -= OnSprint;
        _sprint.Canceled -= OnSprint;
    }

    protected override void Update()
    {
        _character.HandleGravity();
        if (_input.IsLocked())
        {
            _character.MoveByDirection(Vector3.Zero);
            return;
        }

        var player = _input.GetInput().Player;
        var look = player.Look.ReadValue<Vector2>();
        if (IsPointer(player.Look.ActiveDevice))
        {
            // A free mouse cursor is for pointing at the HUD, not for turning the view.
            if (!IsCursorFree()) _character.RotateByPointer(look);
        }
        else
        {
            _character.Rotate(look);
        }

        var move = player.Move.ReadValue<Vector2>();
        var direction = new Vector3(move.X, 0f, move.Y);
        direction = direction.Length() > 0.00001f ? Vector3.Normalize(direction) : Vector3.Zero;
        _character.MoveByDirection(direction);
    }

    // On a desktop the cursor is locked while the mouse looks around; once it is free (Tab, an open window) it points instead.
    private bool IsCursorFree() => _isDesktop && _devices is { CursorLock: not CursorLockMode.Locked };

    // A drag on the touch screen writes to the virtual mouse, so both count as pointer travel.
    private static bool IsPointer(InputDevice? device) => device is Mouse or Touchscreen;

    private void OnSprint(InputActionContext context)
    {
        if (_input.IsLocked())
        {
            _character.SetRun(false);
            return;
        }

        if (context.Started) _character.SetRun(true);
        else if (context.Canceled) _character.SetRun(false);
    }
}
