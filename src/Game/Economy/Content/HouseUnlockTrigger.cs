using Restorer.Engine.Injection;
using Restorer.Engine.Physics;
using Restorer.Engine.Scenes;
using Restorer.UI.Windows;
using Restorer.World.Player;

namespace Restorer.Economy.Content;

/// <summary>
/// Stands in the way of a closed part of the house: a trigger that shows how many quests are still needed,
/// beside a solid blocker under the same object, until enough quests are completed over all orders.
/// </summary>
public sealed class HouseUnlockTrigger : Behaviour, ITriggerListener
{
    public const int DefaultQuestsAmount = 1000;

    public int _questsAmount = DefaultQuestsAmount;

    private IWindowsService _windows = null!;
    private HouseUnlockService _service = null!;
    private bool _started;
    private bool _waiting;

    public int QuestsAmount => _questsAmount;

    [Inject]
    public void Construct(IWindowsService windows, HouseUnlockService service)
    {
        _windows = windows;
        _service = service;
    }

    protected override void OnEnable() => Begin();

    // The scene's scope injects this object after it was first enabled.
    protected override void Start() => Begin();

    protected override void OnDestroy()
    {
        if (_waiting) _service.OnReady -= OnReady;
        _waiting = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_windows == null || !IsPlayer(other)) return;
        _windows.Open<HouseUnlockWindow>().Setup(_questsAmount);
    }

    public void OnTriggerExit(Collider other)
    {
    }

    private void Begin()
    {
        if (_started || _service == null) return;
        _started = true;
        if (_service.IsReady)
        {
            Check();
            return;
        }

        _waiting = true;
        _service.OnReady += OnReady;
    }

    private void OnReady()
    {
        _waiting = false;
        _service.OnReady -= OnReady;
        Check();
    }

    private void Check()
    {
        if (_service.Count >= _questsAmount) SceneObject.SetActive(false);
    }

    private static bool IsPlayer(Collider other)
    {
        for (var t = other.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<PlayerCharacterView>() != null) return true;
        return false;
    }
}
