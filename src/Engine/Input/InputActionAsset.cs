using System.Collections;

namespace Restorer.Engine.Input;

/// <summary>
/// Action maps and control schemes built from one input actions document. An enabled action is evaluated by
/// its <see cref="InputSystem"/> once a frame; <see cref="Dispose"/> disables everything and detaches it.
/// </summary>
public sealed class InputActionAsset : IEnumerable<InputAction>, IDisposable
{
    private readonly List<InputActionMap> _maps = new();
    private readonly List<InputActionMap> _mapPass = new();
    private readonly List<InputControlScheme> _schemes = new();
    private InputBinding? _bindingMask;
    private IReadOnlyList<InputDevice>? _devices;
    private int _resolvedVersion = -1;
    private bool _disposed;

    internal InputActionAsset(InputSystem system, string name)
    {
        System = system;
        Name = name;
    }

    public string Name { get; }

    public InputSystem System { get; }

    public IReadOnlyList<InputActionMap> ActionMaps => _maps;

    public IReadOnlyList<InputControlScheme> ControlSchemes => _schemes;

    /// <summary>Every binding of every map, in document order.</summary>
    public IReadOnlyList<InputBinding> Bindings => _maps.SelectMany(map => map.Bindings).ToArray();

    /// <summary>When set, only bindings that match it are live (e.g. one control scheme's group).</summary>
    public InputBinding? BindingMask
    {
        get => _bindingMask;
        set
        {
            _bindingMask = value;
            _resolvedVersion = -1;
        }
    }

    /// <summary>When set, bindings only reach these devices; null means every device.</summary>
    public IReadOnlyList<InputDevice>? Devices
    {
        get => _devices;
        set
        {
            _devices = value;
            _resolvedVersion = -1;
        }
    }

    public bool IsDisposed => _disposed;

    internal List<InputActionMap> MapList => _maps;

    internal List<InputControlScheme> SchemeList => _schemes;

    /// <summary>Builds an asset from a document (not yet enabled); a document it cannot use throws <see cref="InputDocumentException"/>.</summary>
    public static InputActionAsset FromJson(string json, InputSystem system)
    {
        var asset = InputDocumentReader.Read(json, system);
        system.Attach(asset);
        return asset;
    }

    public InputActionMap? FindActionMap(string nameOrId, bool throwIfNotFound = false)
    {
        var id = nameOrId.Trim('{', '}');
        var found = _maps.FirstOrDefault(map => string.Equals(map.Name, nameOrId, StringComparison.OrdinalIgnoreCase))
                    ?? _maps.FirstOrDefault(map => string.Equals(map.Id, id, StringComparison.OrdinalIgnoreCase));
        if (found == null && throwIfNotFound) throw new ArgumentException($"Cannot find action map '{nameOrId}' in '{Name}'", nameof(nameOrId));
        return found;
    }

    /// <summary>Finds "Map/Action", a bare action name (first map that has it) or an action id.</summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        InputAction? found = null;
        var slash = nameOrId.IndexOf('/');
        if (slash >= 0)
        {
            found = FindActionMap(nameOrId[..slash])?.FindAction(nameOrId[(slash + 1)..]);
        }
        else
        {
            foreach (var map in _maps)
            {
                found = map.FindAction(nameOrId);
                if (found != null) break;
            }
        }

        if (found == null && throwIfNotFound) throw new ArgumentException($"Cannot find action '{nameOrId}' in '{Name}'", nameof(nameOrId));
        return found;
    }

    /// <summary>Index in <see cref="Bindings"/> of the first binding that <paramref name="mask"/> matches, and its action; -1 when none.</summary>
    public int FindBinding(InputBinding mask, out InputAction? action)
    {
        var index = 0;
        foreach (var map in _maps)
        {
            foreach (var binding in map.BindingStates)
            {
                if (mask.Matches(binding.Binding))
                {
                    action = binding.Action;
                    return index;
                }

                index++;
            }
        }

        action = null;
        return -1;
    }

    public bool Contains(InputAction action) => action.Map.Asset == this;

    /// <summary>Enables every map.</summary>
    public void Enable()
    {
        foreach (var map in _maps) map.Enable();
    }

    public void Disable()
    {
        foreach (var map in _maps) map.Disable();
    }

    public IEnumerator<InputAction> GetEnumerator() => _maps.SelectMany(map => map.Actions).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose()
    {
        if (_disposed) return;
        Disable();
        _disposed = true;
        System.Detach(this);
    }

    internal void ThrowIfDisposed()
    {
        if (_disposed) throw new ObjectDisposedException(Name, $"Input actions '{Name}' were disposed");
    }

    internal void EnsureResolved()
    {
        if (_resolvedVersion == System.DeviceVersion) return;
        _resolvedVersion = System.DeviceVersion;
        var devices = _devices ?? System.Devices;
        foreach (var map in _maps)
        {
            foreach (var binding in map.BindingStates)
            {
                binding.Resolve(devices);
                binding.IsLive = _bindingMask is not { } mask || mask.Matches(binding.Binding);
            }

            // A composite stays live while any of its parts is.
            foreach (var composite in map.BindingStates.Where(binding => binding.Composite != null))
                composite.IsLive = composite.Parts.Any(part => part.IsLive) || (_bindingMask is { } mask && mask.Matches(composite.Binding));
        }
    }

    internal void Update()
    {
        EnsureResolved();
        _mapPass.AddRange(_maps);
        try
        {
            foreach (var map in _mapPass) map.Update(System);
        }
        finally
        {
            _mapPass.Clear();
        }
    }

    public override string ToString() => Name;
}
