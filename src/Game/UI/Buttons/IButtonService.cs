namespace Restorer.UI.Buttons;

/// <summary>
/// Every live button by id, the clicks they make, and the tutorial's restriction: while UI input is paused only
/// allowed ids (and always-allowed buttons) click.
/// </summary>
public interface IButtonService
{
    event Action<BaseButton>? OnButtonClick;
    event Action<string>? OnButtonIdClick;
    event Action<BaseButton>? OnButtonRegistered;

    /// <summary>True while the UI input pause is on.</summary>
    bool IsButtonInputBlocked { get; }

    void RegisterButton(BaseButton button);
    void UnregisterButton(BaseButton button);

    /// <summary>The first live button of the id, or null.</summary>
    BaseButton? GetButton(string id);

    void TriggerButtonClick(BaseButton button);

    /// <summary>Allows the id once more; each allowance is taken back by its own removal.</summary>
    void AppendAllowedButtonId(string id);

    void AppendAllowedButtonIds(IEnumerable<string> ids);
    void RemoveAllowedButtonId(string id);
    void RemoveAllowedButtonIds(IEnumerable<string> ids);
    bool IsAllowedButton(string id);
    bool IsButtonRegistered(string id);
}
