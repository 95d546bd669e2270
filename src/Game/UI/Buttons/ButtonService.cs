/*
 * Keeps two tables: buttons listed by id, and counted allowances by id. Buttons add and remove
 * themselves and report their clicks, which are passed on as events; the service does not filter
 * them, but offers IsButtonInputBlocked and IsAllowedButton for the button to check before it
 * clicks. The blocked flag follows the UI input pause through the events that Initialize
 * subscribes to and Dispose drops.
 */
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Services.Pause;

namespace Restorer.UI.Buttons;

/// <summary>
/// The button registry of the whole application. Allowed ids are counted: two tutorial steps that allow the
/// same id each hold it, so one step ending does not take the other's allowance away.
/// </summary>
public sealed class ButtonService : IButtonService, IInitializable, IDisposable
{
    /// <summary>
    /// Several buttons can share an id, in order of registration. A list stays after its last
    /// button leaves, so a found key does not mean a live button.
    /// </summary>
    private readonly Dictionary<string, List<BaseButton>> _buttons = new();
    private readonly Dictionary<string, int> _tutorialButtons = new();
    private readonly IPauseService _pauseService;

    public ButtonService(IPauseService pauseService)
    {
        _pauseService = pauseService;
    }

    public event Action<BaseButton>? OnButtonClick;
    public event Action<string>? OnButtonIdClick;
    public event Action<BaseButton>? OnButtonRegistered;

    public bool IsButtonInputBlocked { get; private set; }

    public void Initialize()
    {
        // The current state is read here because the subscriptions below only bring later changes.
        IsButtonInputBlocked = _pauseService.IsPauseEnabled(PauseType.UIInput);
        _pauseService.OnPause += OnPause;
        _pauseService.OnContinue += OnContinue;
    }

    public void Dispose()
    {
        _pauseService.OnPause -= OnPause;
        _pauseService.OnContinue -= OnContinue;
    }

    public void RegisterButton(BaseButton button)
    {
        // A button without an id is not listed, but its clicks still raise OnButtonClick.
        if (string.IsNullOrEmpty(button.Id)) return;
        if (!_buttons.TryGetValue(button.Id, out var list))
        {
            list = new List<BaseButton>(2);
            _buttons[button.Id] = list;
        }

        list.Add(button);
        OnButtonRegistered?.Invoke(button);
    }

    public void UnregisterButton(BaseButton button)
    {
        if (string.IsNullOrEmpty(button.Id) || !_buttons.TryGetValue(button.Id, out var list)) return;
        list.Remove(button);
    }

    public BaseButton? GetButton(string id)
    {
        // An emptied list gives null without a log; an id that was never registered logs an error.
        if (_buttons.TryGetValue(id, out var list)) return list.Count > 0 ? list[0] : null;
        Log.Default.E("Can`t find button wih Id " + id);
        return null;
    }

    public bool IsButtonRegistered(string id) => _buttons.TryGetValue(id, out var list) && list.Count > 0;

    public void TriggerButtonClick(BaseButton button)
    {
        OnButtonClick?.Invoke(button);
        if (!string.IsNullOrEmpty(button.Id)) OnButtonIdClick?.Invoke(button.Id);
    }

    public void AppendAllowedButtonId(string id) => _tutorialButtons[id] = _tutorialButtons.GetValueOrDefault(id) + 1;

    public void AppendAllowedButtonIds(IEnumerable<string> ids)
    {
        foreach (var id in ids) AppendAllowedButtonId(id);
    }

    public void RemoveAllowedButtonId(string id)
    {
        if (!_tutorialButtons.TryGetValue(id, out var count)) return;
        // Allowed twice, the count is 2: the first removal leaves 1 and the id still passes, the
        // second drops the key.
        if (count <= 1) _tutorialButtons.Remove(id);
        else _tutorialButtons[id] = count - 1;
    }

    public void RemoveAllowedButtonIds(IEnumerable<string> ids)
    {
        foreach (var id in ids) RemoveAllowedButtonId(id);
    }

    public bool IsAllowedButton(string id) => _tutorialButtons.ContainsKey(id);

    private void OnPause(PauseType type)
    {
        if ((type & PauseType.UIInput) != 0) IsButtonInputBlocked = true;
    }

    private void OnContinue(PauseType type)
    {
        if ((type & PauseType.UIInput) != 0) IsButtonInputBlocked = false;
    }
}
