using System.Numerics;

namespace Restorer.Engine.UI;

/// <summary>A pointer driven by calls, for headless runs: presses and releases are reported in the next frame read.</summary>
public sealed class ScriptedPointerSource : IPointerSource
{
    private Vector2 _position;
    private bool _isDown;
    private bool _wentDown;
    private bool _wentUp;
    private Vector2 _scroll;

    public void MoveTo(Vector2 position) => _position = position;

    public void Press()
    {
        if (_isDown) return;
        _isDown = true;
        _wentDown = true;
    }

    public void Release()
    {
        if (!_isDown) return;
        _isDown = false;
        _wentUp = true;
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (y positive away from the user), seen in the next frame read.</summary>
    public void Wheel(Vector2 notches) => _scroll += notches;

    /// <summary>A press and a release at <paramref name="position"/>, seen together in the next frame.</summary>
    public void Tap(Vector2 position)
    {
        MoveTo(position);
        Press();
        Release();
    }

    public PointerState Read()
    {
        var state = new PointerState(_position, _isDown, _wentDown, _wentUp) { Scroll = _scroll };
        _wentDown = false;
        _wentUp = false;
        _scroll = Vector2.Zero;
        return state;
    }
}
