using Restorer.UI.Buttons;

namespace Restorer.Progress.Tutorials;

/// <summary>Completes on the first click of any of its button ids.</summary>
public sealed class ButtonTutorialCondition : TutorialCondition
{
    private readonly IButtonService _buttonService;
    private readonly HashSet<string> _buttonIds;
    private bool _isListening;

    public ButtonTutorialCondition(IButtonService buttonService, string? json)
    {
        _buttonService = buttonService;
        _buttonIds = TutorialExtensions.Read<HashSet<string>>(json, "ConditionJSON");
    }

    public override void Initialize() => Listen(true);

    public override void Dispose() => Listen(false);

    public override void Pause() => Listen(false);

    public override void Continue() => Listen(true);

    // One subscription at most, so a continue after a click-complete cannot listen twice.
    private void Listen(bool on)
    {
        if (on == _isListening) return;
        _isListening = on;
        if (on) _buttonService.OnButtonIdClick += OnClick;
        else _buttonService.OnButtonIdClick -= OnClick;
    }

    private void OnClick(string id)
    {
        if (!_buttonIds.Contains(id)) return;
        Listen(false);
        Complete();
    }
}
