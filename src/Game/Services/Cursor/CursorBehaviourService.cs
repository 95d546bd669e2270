/*
 * Applies the configured cursor behaviour on desktop devices. Initialize either sets CursorService
 * once, for the two fixed types, or builds a behaviour object that Tick then updates. EnableForced
 * and DisableForced share a counter, so overlapping requests reach that object only when the first
 * begins and the last ends.
 */
using Restorer.Engine.Injection;
using Restorer.Services.User;

namespace Restorer.Services.Cursor;

/// <summary>
/// On desktops, applies the configured cursor behaviour: once for the fixed ones, every frame for the ones driven
/// by a control. Elsewhere it leaves the cursor as the platform has it.
/// </summary>
public sealed class CursorBehaviourService : ICursorBehaviourService, IInitializable, ITickable, IDisposable
{
    private readonly CursorBehaviourConfiguration _configuration;
    private readonly CursorService _cursorService;
    private readonly IObjectResolver _objectResolver;
    private readonly IUserService _userService;
    private int _forcedAmount;
    private BaseCursorBehaviour? _cursorBehaviour;
    private bool _hasCursorBehaviour;

    public CursorBehaviourService(CursorBehaviourConfiguration configuration, CursorService cursorService,
        IObjectResolver objectResolver, IUserService userService)
    {
        _configuration = configuration;
        _cursorService = cursorService;
        _objectResolver = objectResolver;
        _userService = userService;
    }

    public void Initialize()
    {
        if (_userService.GetDeviceType() != DeviceType.Desktop) return;

        switch (_configuration.BehaviourType)
        {
            case CursorBehaviourType.AlwaysVisible:
                _cursorService.Show();
                _cursorService.Enable();
                break;
            case CursorBehaviourType.AlwaysHidden:
                _cursorService.Hide();
                _cursorService.Disable();
                break;
            case CursorBehaviourType.EnableByButton:
                _cursorBehaviour = Create(new TemporaryCursor());
                break;
            case CursorBehaviourType.SwitchByButton:
                _cursorBehaviour = Create(new SwitchCursor());
                break;
        }

        // Stays false on other devices and for the fixed types, so Tick and the forced calls then
        // skip the behaviour.
        _hasCursorBehaviour = _cursorBehaviour != null;
    }

    public void Tick()
    {
        if (_hasCursorBehaviour) _cursorBehaviour!.Update();
    }

    public void EnableForced()
    {
        if (_forcedAmount++ == 0 && _hasCursorBehaviour) _cursorBehaviour!.EnableForced();
    }

    public void DisableForced()
    {
        // Calls must pair with EnableForced. After two enables the count is 2: the first disable
        // sees 2 and only lowers it, the second sees 1 and releases the behaviour, which hides the
        // cursor unless it wants it shown.
        if (_forcedAmount-- == 1 && _hasCursorBehaviour) _cursorBehaviour!.DisableForced();
    }

    public void Dispose() => _cursorBehaviour?.Dispose();

    private BaseCursorBehaviour Create(BaseCursorBehaviour behaviour)
    {
        // Injection must come first, because Init reads the configuration and input and hides the
        // cursor through the injected CursorService.
        _objectResolver.Inject(behaviour);
        behaviour.Init();
        return behaviour;
    }
}
