/*
 * Exposes the UI actions and connects receivers to them, keeping the registrations in the wrapped
 * UserInput so that copies of the struct share them. Adding and removing a receiver both walk the
 * pairs from Handlers and pass them to the static helpers of PlayerActions. The receiver list
 * decides whether there is anything to subscribe or unsubscribe.
 */
using Restorer.Engine.Input;

namespace Restorer.Services.Input;

/// <summary>Typed access to the "UI" map of a <see cref="UserInput"/>.</summary>
public readonly struct UIActions
{
    private readonly UserInput _wrapper;

    public UIActions(UserInput wrapper)
    {
        _wrapper = wrapper;
    }

    public InputAction Exit => _wrapper.UIExit;
    public InputAction Attack => _wrapper.UIAttack;
    public InputAction Zoom => _wrapper.UIZoom;
    public InputAction Scroll => _wrapper.UIScroll;

    public bool Enabled => Get().Enabled;

    /// <summary>
    /// Enabling or disabling through this map leaves the player map as it is, unlike
    /// UserInput.Enable, which acts on the whole asset.
    /// </summary>
    public InputActionMap Get() => _wrapper.UIMap;

    public void Enable() => Get().Enable();

    public void Disable() => Get().Disable();

    public static implicit operator InputActionMap(UIActions set) => set.Get();

    /// <summary>Subscribes <paramref name="instance"/> to the started, performed and canceled phases of every action; once only.</summary>
    public void AddCallbacks(IUIActions? instance)
    {
        if (instance == null || _wrapper.UICallbackInterfaces.Contains(instance)) return;
        _wrapper.UICallbackInterfaces.Add(instance);
        foreach (var (action, handler) in Handlers(instance)) PlayerActions.Subscribe(action, handler);
    }

    public void RemoveCallbacks(IUIActions instance)
    {
        if (_wrapper.UICallbackInterfaces.Remove(instance)) UnregisterCallbacks(instance);
    }

    /// <summary>Replaces every registered receiver with <paramref name="instance"/>; null leaves none.</summary>
    public void SetCallbacks(IUIActions? instance)
    {
        // Handlers are detached while the list still names their receivers; clearing first would
        // leave them subscribed with no record.
        foreach (var item in _wrapper.UICallbackInterfaces) UnregisterCallbacks(item);
        _wrapper.UICallbackInterfaces.Clear();
        AddCallbacks(instance);
    }

    private void UnregisterCallbacks(IUIActions instance)
    {
        foreach (var (action, handler) in Handlers(instance)) PlayerActions.Unsubscribe(action, handler);
    }

    /// <summary>
    /// The pairs must match between subscribing and unsubscribing, so both go through this one
    /// table.
    /// </summary>
    private (InputAction, Action<InputActionContext>)[] Handlers(IUIActions instance) =>
    [
        (Exit, instance.OnExit),
        (Attack, instance.OnAttack),
        (Zoom, instance.OnZoom),
        (Scroll, instance.OnScroll),
    ];
}
