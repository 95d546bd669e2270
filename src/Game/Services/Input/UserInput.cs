/*
 * Builds the action asset from a JSON document and resolves the maps and actions once, so later
 * access needs no lookup by name. Load reads the document from disk and passes it to the
 * constructor, which either resolves every listed name or disposes the asset and rethrows. Player
 * and UI hand out small structs that read the internal properties and share the receiver lists
 * kept here. Control schemes are instead looked up on first use and remembered by index. The
 * remaining members forward to the asset, which this object owns and disposes.
 */
using System.Collections;
using Restorer.Engine.Input;
using Restorer.Engine.Storage;

namespace Restorer.Services.Input;

/// <summary>
/// The game's input actions: the "UserInput" document built into an asset, its "Player" and "UI" maps with
/// typed access to their actions, and its control schemes.
/// </summary>
public sealed class UserInput : IEnumerable<InputAction>, IDisposable
{
    /// <summary>Where the document lies under the streaming-assets folder.</summary>
    public const string DocumentFile = "input/UserInput.json";

    /// <summary>
    /// In these five caches -1 means not found yet, since 0 is a valid index.
    /// </summary>
    private int _keyboardMouseSchemeIndex = -1;
    private int _gamepadSchemeIndex = -1;
    private int _touchSchemeIndex = -1;
    private int _joystickSchemeIndex = -1;
    private int _xrSchemeIndex = -1;

    /// <summary>Builds the asset from <paramref name="document"/>; a missing map or action throws and leaves nothing attached.</summary>
    public UserInput(InputSystem system, string document)
    {
        // This stays outside the try: if parsing throws, there is no asset to dispose.
        Asset = InputActionAsset.FromJson(document, system);
        try
        {
            // These names must match the document. With throwIfNotFound set, a missing one throws
            // here at load instead of giving a null action later, which is why the results can be
            // marked non-null.
            PlayerMap = Asset.FindActionMap("Player", throwIfNotFound: true)!;
            PlayerMove = PlayerMap.FindAction("Move", throwIfNotFound: true)!;
            PlayerLook = PlayerMap.FindAction("Look", throwIfNotFound: true)!;
            PlayerInteract = PlayerMap.FindAction("Interact", throwIfNotFound: true)!;
            PlayerSprint = PlayerMap.FindAction("Sprint", throwIfNotFound: true)!;
            PlayerExit = PlayerMap.FindAction("Exit", throwIfNotFound: true)!;
            PlayerCancelAction = PlayerMap.FindAction("CancelAction", throwIfNotFound: true)!;
            PlayerRightRotate = PlayerMap.FindAction("RightRotate", throwIfNotFound: true)!;
            PlayerLeftRotate = PlayerMap.FindAction("LeftRotate", throwIfNotFound: true)!;
            PlayerConfirmPlacing = PlayerMap.FindAction("ConfirmPlacing", throwIfNotFound: true)!;

            UIMap = Asset.FindActionMap("UI", throwIfNotFound: true)!;
            UIExit = UIMap.FindAction("Exit", throwIfNotFound: true)!;
            UIAttack = UIMap.FindAction("Attack", throwIfNotFound: true)!;
            UIZoom = UIMap.FindAction("Zoom", throwIfNotFound: true)!;
            UIScroll = UIMap.FindAction("Scroll", throwIfNotFound: true)!;
        }
        catch
        {
            // The caller never receives an object when a constructor throws, so the asset has to
            // be released here before the exception goes on.
            Asset.Dispose();
            throw;
        }
    }

    /// <summary>Reads the shipped document from the streaming-assets folder and builds it.</summary>
    public static UserInput Load(InputSystem system, DataPaths paths) =>
        new(system, File.ReadAllText(Path.Combine(paths.StreamingAssetsPath, DocumentFile)));

    public InputActionAsset Asset { get; }

    /// <summary>
    /// A new struct on each read costs no heap allocation and loses nothing, because the
    /// registrations live in this object.
    /// </summary>
    public PlayerActions Player => new(this);

    public UIActions UI => new(this);

    /// <summary>
    /// The name has to equal the scheme's name in the document apart from letter case.
    /// </summary>
    public InputControlScheme KeyboardMouseScheme => Scheme(ref _keyboardMouseSchemeIndex, "Keyboard&Mouse");

    public InputControlScheme GamepadScheme => Scheme(ref _gamepadSchemeIndex, "Gamepad");

    public InputControlScheme TouchScheme => Scheme(ref _touchSchemeIndex, "Touch");

    public InputControlScheme JoystickScheme => Scheme(ref _joystickSchemeIndex, "Joystick");

    public InputControlScheme XRScheme => Scheme(ref _xrSchemeIndex, "XR");

    /// <summary>
    /// Set on the asset, so the mask covers both maps.
    /// </summary>
    public InputBinding? BindingMask
    {
        get => Asset.BindingMask;
        set => Asset.BindingMask = value;
    }

    public IReadOnlyList<InputDevice>? Devices
    {
        get => Asset.Devices;
        set => Asset.Devices = value;
    }

    public IReadOnlyList<InputControlScheme> ControlSchemes => Asset.ControlSchemes;

    public IReadOnlyList<InputBinding> Bindings => Asset.Bindings;

    internal InputActionMap PlayerMap { get; }
    /// <summary>
    /// Receivers currently subscribed through PlayerActions. Changing this list directly would
    /// leave it out of step with the event subscriptions.
    /// </summary>
    internal List<IPlayerActions> PlayerCallbackInterfaces { get; } = new();
    internal InputAction PlayerMove { get; }
    internal InputAction PlayerLook { get; }
    internal InputAction PlayerInteract { get; }
    internal InputAction PlayerSprint { get; }
    internal InputAction PlayerExit { get; }
    internal InputAction PlayerCancelAction { get; }
    internal InputAction PlayerRightRotate { get; }
    internal InputAction PlayerLeftRotate { get; }
    internal InputAction PlayerConfirmPlacing { get; }

    internal InputActionMap UIMap { get; }
    /// <summary>
    /// The same record for UIActions, kept apart so that removing a UI receiver does not affect
    /// player receivers.
    /// </summary>
    internal List<IUIActions> UICallbackInterfaces { get; } = new();
    internal InputAction UIExit { get; }
    internal InputAction UIAttack { get; }
    internal InputAction UIZoom { get; }
    internal InputAction UIScroll { get; }

    public bool Contains(InputAction action) => Asset.Contains(action);

    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false) => Asset.FindAction(nameOrId, throwIfNotFound);

    public int FindBinding(InputBinding bindingMask, out InputAction? action) => Asset.FindBinding(bindingMask, out action);

    /// <summary>Enables both maps.</summary>
    public void Enable() => Asset.Enable();

    /// <summary>
    /// Disables the whole asset; to stop one map alone, use Disable on Player or UI.
    /// </summary>
    public void Disable() => Asset.Disable();

    public IEnumerator<InputAction> GetEnumerator() => Asset.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Destroys the built asset.</summary>
    public void Dispose() => Asset.Dispose();

    // A name the asset lacks stays uncached, so the next call looks again; the indexer then fails out of range.
    private InputControlScheme Scheme(ref int index, string name)
    {
        // The index is searched once and then reused, which relies on the asset keeping its
        // schemes in the same order. If "Gamepad" is second in the list, the first read stores 1
        // and later reads go straight to element 1.
        if (index == -1) index = IndexOfScheme(name);
        return Asset.ControlSchemes[index];
    }

    private int IndexOfScheme(string name)
    {
        for (var i = 0; i < Asset.ControlSchemes.Count; i++)
        {
            // Case is ignored and the first match wins, so of two schemes differing only in case
            // the later one is unreachable here.
            if (string.Equals(Asset.ControlSchemes[i].Name, name, StringComparison.OrdinalIgnoreCase)) return i;
        }

        return -1;
    }
}
