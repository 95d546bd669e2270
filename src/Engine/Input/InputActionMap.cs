namespace Restorer.Engine.Input;

/// <summary>A named group of actions with their bindings, enabled and disabled together.</summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> _actions = new();
    private readonly List<BindingState> _bindings = new();

    internal InputActionMap(InputActionAsset asset, string name, string id)
    {
        Asset = asset;
        Name = name;
        Id = id;
    }

    public string Name { get; }

    public string Id { get; }

    public InputActionAsset Asset { get; }

    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>The map's bindings in document order.</summary>
    public IReadOnlyList<InputBinding> Bindings => _bindings.Select(binding => binding.Binding).ToArray();

    /// <summary>True while any of its actions is enabled.</summary>
    public bool Enabled => _actions.Any(action => action.Enabled);

    internal List<InputAction> ActionList => _actions;

    internal List<BindingState> BindingStates => _bindings;

    /// <summary>The action named <paramref name="name"/> (case-insensitive) or with that id.</summary>
    public InputAction this[string name] => FindAction(name, throwIfNotFound: true)!;

    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        var id = nameOrId.Trim('{', '}');
        var found = _actions.FirstOrDefault(action => string.Equals(action.Name, nameOrId, StringComparison.OrdinalIgnoreCase))
                    ?? _actions.FirstOrDefault(action => string.Equals(action.Id, id, StringComparison.OrdinalIgnoreCase));
        if (found == null && throwIfNotFound) throw new ArgumentException($"Cannot find action '{nameOrId}' in map '{Name}'", nameof(nameOrId));
        return found;
    }

    public void Enable()
    {
        foreach (var action in _actions) action.Enable();
    }

    /// <summary>Disables every action; those in progress are canceled.</summary>
    public void Disable()
    {
        foreach (var action in _actions) action.Disable();
    }

    internal void Update(InputSystem system)
    {
        foreach (var action in _actions) action.Update(system);
    }

    public override string ToString() => Name;
}
