/*
 * Keeps one button per key in a dictionary and fills them from the backend. The constructor
 * registers each key under the name ControlName builds, then adds four combined buttons. Sample
 * writes the keys first and derives the combined buttons from them, so that order matters.
 */
namespace Restorer.Engine.Input;

/// <summary>The keyboard: one button per <see cref="Key"/>, plus "shift", "ctrl", "alt" (either side) and "anyKey".</summary>
public sealed class Keyboard : InputDevice
{
    /// <summary>
    /// None is left out, so it gets no button and the indexer throws for it.
    /// </summary>
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(key => key != Key.None).ToArray();
    private readonly Dictionary<Key, ButtonControl> _keys = new();

    internal Keyboard(string name = "Keyboard", bool isVirtual = false) : base("Keyboard", name, isVirtual)
    {
        foreach (var key in AllKeys) _keys[key] = Add(new ButtonControl(ControlName(key)));
        Shift = Add(new ButtonControl("shift"));
        Ctrl = Add(new ButtonControl("ctrl"));
        Alt = Add(new ButtonControl("alt"));
        AnyKey = Add(new ButtonControl("anyKey"));
    }

    public ButtonControl this[Key key] => _keys.TryGetValue(key, out var control)
        ? control
        : throw new ArgumentOutOfRangeException(nameof(key), key, "Not a keyboard key");

    public ButtonControl Shift { get; }

    public ButtonControl Ctrl { get; }

    public ButtonControl Alt { get; }

    public ButtonControl AnyKey { get; }

    internal static IReadOnlyList<Key> Keys => AllKeys;

    /// <summary>The key's name in binding paths: "leftShift", "w", "1".</summary>
    public static string ControlName(Key key)
    {
        var name = key.ToString();
        // Digits drop their prefix, so Digit7 becomes "7"; other names only lower the first
        // letter, so PageUp becomes "pageUp".
        if (name.StartsWith("Digit", StringComparison.Ordinal)) return name[5..];
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    internal void Sample(IInputBackend backend)
    {
        var any = false;
        foreach (var (key, control) in _keys)
        {
            var down = backend.IsKeyDown(key);
            control.Set(down);
            any |= down;
        }

        // Reads the buttons set in the loop above. Releasing LeftShift while RightShift stays down
        // keeps the combined button pressed.
        Shift.Set(_keys[Key.LeftShift].IsPressed || _keys[Key.RightShift].IsPressed);
        Ctrl.Set(_keys[Key.LeftCtrl].IsPressed || _keys[Key.RightCtrl].IsPressed);
        Alt.Set(_keys[Key.LeftAlt].IsPressed || _keys[Key.RightAlt].IsPressed);
        AnyKey.Set(any);
    }
}
