/*
 * Switches the cleaner object on and off by following the first touch. Enable and Disable switch
 * this component's own scene object, and both OnEnable and OnDisable turn the brush off, so each
 * session starts and ends without it. In between, Update stores the touch-down point, activates
 * the brush once the finger is far enough from it, and deactivates it when the touch ends or is
 * cancelled.
 */
using System.Numerics;
using Restorer.Engine.Injection;
using Restorer.Engine.Input;
using Restorer.Engine.Logging;
using Restorer.Engine.Painting;
using Restorer.Engine.Scenes;

namespace Restorer.World.Cleaning;

/// <summary>Turns the cleaning brush on once the first finger has really moved, so that a tap paints nothing.</summary>
public sealed class SwipeCleanActivator : Behaviour
{
    public PaintSphere? _paintSphere;
    public CMCleaningEffect? _cleaningEffect;
    public SceneObject? _cleaner;

    /// <summary>Screen pixels the finger must travel from where it touched down.</summary>
    public float _moveOffset = 10f;

    private InputSystem? _input;
    private Vector2 _startPointerPos;
    private bool _activated;

    /// <summary>The brush is on.</summary>
    public bool IsActivated => _activated;

    public PaintSphere? PaintSphere => _paintSphere;

    [Inject]
    public void Construct(InputSystem input) => _input = input;

    /// <summary>
    /// A radius of 0 or less in the config keeps the sphere's own; the effect gets whichever radius
    /// results, so both stay the same size.
    /// </summary>
    public void Initialize(CMConfig config)
    {
        if (_paintSphere == null) return;
        if (config.Radius > 0f) _paintSphere.Radius = config.Radius;
        _cleaningEffect?.Initialize(_paintSphere.Radius);
    }

    public void Enable() => SceneObject.SetActive(true);

    public void Disable() => SceneObject.SetActive(false);

    /// <summary>
    /// The flag changes only together with the cleaner's active state; without a cleaner it stays
    /// false.
    /// </summary>
    public void Activate()
    {
        if (_cleaner == null || _cleaner.ActiveSelf) return;
        _cleaner.SetActive(true);
        _activated = true;
    }

    public void Deactivate()
    {
        if (_cleaner == null || !_cleaner.ActiveSelf) return;
        _cleaner.SetActive(false);
        _activated = false;
    }

    protected override void OnEnable()
    {
        if (_input is { EnhancedTouchEnabled: false }) _input.EnhancedTouchEnabled = true;

        Deactivate();
    }

    protected override void OnDisable() => Deactivate();

    protected override void Update()
    {
        if (_input == null) return;
        var touches = _input.ActiveTouches;
        if (touches.Count == 0) return;
        var touch = touches[0];
        if (touch.Phase == TouchPhase.Began)
        {
            _startPointerPos = touch.Position;
            Deactivate();
            EngineLog.Debug("Touch Began");
        }

        // Distance is measured from the touch-down point, not per frame, so slow swipes add up.
        // With an offset of 10, a finger down at (100, 100) paints nothing at (103, 104), 5 pixels
        // away, and starts painting at (106, 108), exactly 10 away.
        if (touch.Phase is TouchPhase.Moved or TouchPhase.Stationary && !_activated
            && Vector2.Distance(_startPointerPos, touch.Position) >= _moveOffset)
            Activate();

        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            Deactivate();
            EngineLog.Debug("Touch Ended");
        }
    }
}
