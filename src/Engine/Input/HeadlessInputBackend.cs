/*
 * Keeps scripted input state in memory and serves it through IInputBackend. The public methods
 * change the state and the explicit interface members read it. Keys, buttons, axes and touches are
 * visible as soon as they are set, while mouse motion and scrolling gather in pending fields until
 * Poll hands them over. Script calls meant for a frame therefore belong before that frame's Poll.
 * Cursor requests are only recorded, for the caller to inspect.
 */
using System.Numerics;

namespace Restorer.Engine.Input;

/// <summary>Scripted devices for tests and headless runs: what is set here is what the next frame's poll sees.</summary>
public sealed class HeadlessInputBackend : IInputBackend
{
    private const int Slots = 4;

    private readonly HashSet<Key> _keys = new();
    private readonly HashSet<MouseButton> _buttons = new();
    /// <summary>
    /// A slot is connected exactly while it has an entry here.
    /// </summary>
    private readonly Dictionary<int, (Dictionary<GamepadAxis, float> Axes, HashSet<GamepadButton> Buttons)> _pads = new();
    private readonly List<TouchPoint> _touches = new();
    private Vector2 _pendingDelta;
    private Vector2 _pendingScroll;

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    public Vector2 MouseScroll { get; private set; }

    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public int GamepadSlots => Slots;

    /// <summary>The last lock mode and visibility the input system applied.</summary>
    public CursorLockMode CursorLockMode { get; private set; }

    public bool CursorVisible { get; private set; } = true;

    /// <summary>How many times the cursor state was applied.</summary>
    public int CursorApplications { get; private set; }

    public void Press(Key key) => _keys.Add(key);

    public void Release(Key key) => _keys.Remove(key);

    public void Press(MouseButton button) => _buttons.Add(button);

    public void Release(MouseButton button) => _buttons.Remove(button);

    /// <summary>Moves the pointer to <paramref name="position"/>; the move counts towards the next frame's delta.</summary>
    public void MoveMouseTo(Vector2 position) => MoveMouseBy(position - MousePosition);

    /// <summary>
    /// The position changes at once but the delta waits for Poll: moves of (5, 0) and (3, 0) before
    /// one Poll show as a single delta of (8, 0). Nothing keeps the pointer within ScreenSize.
    /// </summary>
    public void MoveMouseBy(Vector2 delta)
    {
        MousePosition += delta;
        _pendingDelta += delta;
    }

    public void Scroll(Vector2 steps) => _pendingScroll += steps;

    /// <summary>
    /// Connecting a slot that is already connected keeps its axes and buttons.
    /// </summary>
    public void ConnectGamepad(int index)
    {
        CheckSlot(index);
        if (!_pads.ContainsKey(index)) _pads[index] = (new Dictionary<GamepadAxis, float>(), new HashSet<GamepadButton>());
    }

    /// <summary>
    /// The slot's state goes with it, so a pad connected again starts at rest. An unknown index is
    /// ignored.
    /// </summary>
    public void DisconnectGamepad(int index) => _pads.Remove(index);

    /// <summary>
    /// Connects the slot if need be, through Pad, and stores the value without clamping it.
    /// </summary>
    public void SetAxis(int index, GamepadAxis axis, float value) => Pad(index).Axes[axis] = value;

    /// <summary>Sets the left or right stick (x right, y up).</summary>
    public void SetStick(int index, bool left, Vector2 value)
    {
        SetAxis(index, left ? GamepadAxis.LeftX : GamepadAxis.RightX, value.X);
        SetAxis(index, left ? GamepadAxis.LeftY : GamepadAxis.RightY, value.Y);
    }

    public void Press(int index, GamepadButton button) => Pad(index).Buttons.Add(button);

    public void Release(int index, GamepadButton button) => Pad(index).Buttons.Remove(button);

    public void BeginTouch(int id, Vector2 position)
    {
        // Ids must be unique because IndexOfTouch takes the first match. A canceled finger still
        // counts as down until GetTouches has reported it.
        if (_touches.Any(touch => touch.Id == id)) throw new InvalidOperationException($"Touch {id} is already down");
        _touches.Add(new TouchPoint(id, position));
    }

    public void MoveTouch(int id, Vector2 position) => _touches[IndexOfTouch(id)] = new TouchPoint(id, position);

    public void EndTouch(int id) => _touches.RemoveAt(IndexOfTouch(id));

    /// <summary>The system takes the finger away (a call, a gesture): reported once as canceled.</summary>
    public void CancelTouch(int id)
    {
        var index = IndexOfTouch(id);
        // Only marked here; removing it now would mean that GetTouches never reports the cancel.
        _touches[index] = _touches[index] with { Canceled = true };
    }

    /// <summary>Releases every key, button and finger and centres the sticks.</summary>
    public void ReleaseAll()
    {
        // Pads stay connected, since only their contents are cleared. Touches vanish without a
        // cancel, and pending mouse motion and scrolling are kept.
        _keys.Clear();
        _buttons.Clear();
        _touches.Clear();
        foreach (var pad in _pads.Values)
        {
            pad.Axes.Clear();
            pad.Buttons.Clear();
        }
    }

    void IInputBackend.Poll()
    {
        // The pending sums are handed over and then zeroed, so each move or scroll step counts in
        // one frame only.
        MouseDelta = _pendingDelta;
        MouseScroll = _pendingScroll;
        _pendingDelta = Vector2.Zero;
        _pendingScroll = Vector2.Zero;
    }

    bool IInputBackend.IsKeyDown(Key key) => _keys.Contains(key);

    bool IInputBackend.IsMouseButtonDown(MouseButton button) => _buttons.Contains(button);

    bool IInputBackend.IsGamepadConnected(int index) => _pads.ContainsKey(index);

    /// <summary>
    /// A slot that is not connected and an axis that was not set both read as 0.
    /// </summary>
    float IInputBackend.GetGamepadAxis(int index, GamepadAxis axis) =>
        _pads.TryGetValue(index, out var pad) ? pad.Axes.GetValueOrDefault(axis) : 0f;

    bool IInputBackend.IsGamepadButtonDown(int index, GamepadButton button) =>
        _pads.TryGetValue(index, out var pad) && pad.Buttons.Contains(button);

    void IInputBackend.GetTouches(List<TouchPoint> into)
    {
        // Appends without clearing the list. Reading has a side effect: canceled fingers are
        // dropped afterwards, so a second call no longer reports them.
        into.AddRange(_touches);
        _touches.RemoveAll(touch => touch.Canceled);
    }

    void IInputBackend.ApplyCursor(CursorLockMode lockMode, bool visible)
    {
        CursorLockMode = lockMode;
        CursorVisible = visible;
        CursorApplications++;
    }

    /// <summary>
    /// Connecting first means the lookup cannot miss, and a slot outside 0 to 3 throws here.
    /// </summary>
    private (Dictionary<GamepadAxis, float> Axes, HashSet<GamepadButton> Buttons) Pad(int index)
    {
        ConnectGamepad(index);
        return _pads[index];
    }

    private int IndexOfTouch(int id)
    {
        var index = _touches.FindIndex(touch => touch.Id == id);
        return index >= 0 ? index : throw new InvalidOperationException($"Touch {id} is not down");
    }

    private static void CheckSlot(int index)
    {
        if (index is < 0 or >= Slots) throw new ArgumentOutOfRangeException(nameof(index), index, $"Gamepad slots are 0 to {Slots - 1}");
    }
}
