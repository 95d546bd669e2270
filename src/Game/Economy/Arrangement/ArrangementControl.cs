/*
 * Forwards clicks on the button of its own object to ItemArrangementService. OnEnable subscribes
 * Run, OnDisable removes it, and Run picks the service call by the configured action.
 */
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Economy.Arrangement;

/// <summary>One on-screen placement button: a click does what its key does while an item is carried.</summary>
public sealed class ArrangementControl : Behaviour
{
    public ArrangementControlAction _action;
    private ItemArrangementService? _service;
    private Button? _button;

    [Inject]
    public void Construct(ItemArrangementService service) => _service = service;

    protected override void OnEnable()
    {
        // The button found here is kept, so OnDisable unsubscribes from the same one; without a
        // button the control stays silent.
        _button = GetComponent<Button>();
        if (_button != null) _button.OnClick += Run;
    }

    protected override void OnDisable()
    {
        if (_button != null) _button.OnClick -= Run;
    }

    public void Run()
    {
        // Only the injection is checked here, because the service's four methods return at once
        // when no item is carried.
        if (_service == null) return;
        switch (_action)
        {
            case ArrangementControlAction.RotateLeft: _service.RotateToLeft(); break;
            case ArrangementControlAction.RotateRight: _service.RotateToRight(); break;
            case ArrangementControlAction.Confirm: _service.Confirm(); break;
            case ArrangementControlAction.Cancel: _service.Cancel(); break;
        }
    }
}
