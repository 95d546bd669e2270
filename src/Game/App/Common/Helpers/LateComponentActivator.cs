using Restorer.Engine.Injection;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;

namespace Restorer.App.Common.Helpers;

/// <summary>Switches its components on one by one, one every <see cref="_delay"/> seconds of game time after each enabling.</summary>
public sealed class LateComponentActivator : Behaviour
{
    public List<Behaviour> _components = new();
    public float _delay;

    private int _index;
    private bool _enableOnNextFrame;
    private float _enableTime;
    private Clock? _clock;

    [Inject]
    public void Construct(Clock clock) => _clock = clock;

    public bool IsRunning => _enableOnNextFrame;

    protected override void Awake() => SwitchAll(false);

    protected override void OnEnable()
    {
        _index = 0;
        // Nothing to switch on means no run at all, rather than a step past the end of the list.
        _enableOnNextFrame = _components.Count > 0;
        _enableTime = Now + _delay;
    }

    protected override void Update()
    {
        if (!_enableOnNextFrame || Now < _enableTime) return;
        _enableTime = Now + _delay;
        if (_components[_index] is { } component) component.Enabled = true;
        _index++;
        if (_index >= _components.Count) _enableOnNextFrame = false;
    }

    protected override void OnDisable()
    {
        _enableOnNextFrame = false;
        SwitchAll(false);
    }

    private float Now => (_clock ??= SceneObject.Scene?.Manager.Services?.GetService(typeof(Clock)) as Clock)?.Time ?? 0f;

    private void SwitchAll(bool on)
    {
        foreach (var component in _components)
            if (component != null) component.Enabled = on;
    }
}
