/*
 * Exposes the player actions and connects receivers to them, while all state stays in the
 * UserInput it wraps. Because the struct holds just that reference, every copy made from the same
 * UserInput sees the same actions and the same list of registered receivers. AddCallbacks records
 * a receiver and subscribes it, RemoveCallbacks undoes both, and SetCallbacks clears the list
 * before adding one. The static Subscribe and Unsubscribe helpers also serve UIActions.
 */
using Restorer.Engine.Input;

namespace Restorer.Services.Input;

/// <summary>Typed access to the "Player" map of a <see cref="UserInput"/>.</summary>
public readonly struct PlayerActions
{
    private readonly UserInput _wrapper;

    public PlayerActions(UserInput wrapper)
    {
        _wrapper = wrapper;
    }

    public InputAction Move => _wrapper.PlayerMove;
    public InputAction Look => _wrapper.PlayerLook;
    public InputAction Interact => _wrapper.PlayerInteract;
    public InputAction Sprint => _wrapper.PlayerSprint;
    public InputAction Exit => _wrapper.PlayerExit;
    public InputAction CancelAction => _wrapper.PlayerCancelAction;
    public InputAction RightRotate => _wrapper.PlayerRightRotate;
    public InputAction LeftRotate => _wrapper.PlayerLeftRotate;
    public InputAction ConfirmPlacing => _wrapper.PlayerConfirmPlacing;

    public bool Enabled => Get().Enabled;

    public InputActionMap Get() => _wrapper.PlayerMap;

    public void Enable() => Get().Enable();

    public void Disable() => Get().Disable();

    public static implicit operator InputActionMap(PlayerActions set) => set.Get();

    /// <summary>Subscribes <paramref name="instance"/> to the started, performed and canceled phases of every action; once only.</summary>
    public void AddCallbacks(IPlayerActions? instance)
    {
        // The list on the wrapper is what prevents a double subscription, which would call each
        // handler twice per phase.
        if (instance == null || _wrapper.PlayerCallbackInterfaces.Contains(instance)) return;
        _wrapper.PlayerCallbackInterfaces.Add(instance);
        foreach (var (action, handler) in Handlers(instance)) Subscribe(action, handler);
    }

    public void RemoveCallbacks(IPlayerActions instance)
    {
        // Remove returns false for a receiver that was not registered, and then no event is
        // touched.
        if (_wrapper.PlayerCallbackInterfaces.Remove(instance)) UnregisterCallbacks(instance);
    }

    /// <summary>Replaces every registered receiver with <paramref name="instance"/>; null leaves none.</summary>
    public void SetCallbacks(IPlayerActions? instance)
    {
        // The list is cleared only after the loop, because changing a list while enumerating it
        // throws.
        foreach (var item in _wrapper.PlayerCallbackInterfaces) UnregisterCallbacks(item);
        _wrapper.PlayerCallbackInterfaces.Clear();
        AddCallbacks(instance);
    }

    private void UnregisterCallbacks(IPlayerActions instance)
    {
        foreach (var (action, handler) in Handlers(instance)) Unsubscribe(action, handler);
    }

    /// <summary>
    /// Each call creates new delegates, yet unsubscribing still works because delegates with the
    /// same target and method compare equal. A new action needs its pair here, which covers both
    /// adding and removing.
    /// </summary>
    private (InputAction, Action<InputActionContext>)[] Handlers(IPlayerActions instance) =>
    [
        (Move, instance.OnMove),
        (Look, instance.OnLook),
        (Interact, instance.OnInteract),
        (Sprint, instance.OnSprint),
        (Exit, instance.OnExit),
        (CancelAction, instance.OnCancelAction),
        (RightRotate, instance.OnRightRotate),
        (LeftRotate, instance.OnLeftRotate),
        (ConfirmPlacing, instance.OnConfirmPlacing),
    ];

    /// <summary>
    /// One handler receives all three phases, so a full press and release can call it more than
    /// once.
    /// </summary>
    internal static void Subscribe(InputAction action, Action<InputActionContext> handler)
    {
        action.Started += handler;
        action.Performed += handler;
        action.Canceled += handler;
    }

    internal static void Unsubscribe(InputAction action, Action<InputActionContext> handler)
    {
        action.Started -= handler;
        action.Performed -= handler;
        action.Canceled -= handler;
    }
}
