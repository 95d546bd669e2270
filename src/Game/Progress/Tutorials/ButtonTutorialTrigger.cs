/*
 * Listens to all button clicks between Initialize and Dispose and executes the trigger for the one
 * id read from its JSON.
 */
using Restorer.UI.Buttons;

namespace Restorer.Progress.Tutorials;

/// <summary>Fires when the button of its id is clicked.</summary>
public sealed class ButtonTutorialTrigger : TutorialTrigger
{
    private readonly IButtonService _buttonService;
    private readonly ButtonTutorialData _data;

    public ButtonTutorialTrigger(IButtonService buttonService, string? json)
    {
        _buttonService = buttonService;
        _data = TutorialExtensions.Read<ButtonTutorialData>(json, "TriggerJSON");
    }

    public override void Initialize() => _buttonService.OnButtonIdClick += OnClick;

    public override void Dispose() => _buttonService.OnButtonIdClick -= OnClick;

    private void OnClick(string id)
    {
        // The match is exact, including case; the trigger stays subscribed afterwards until
        // Dispose.
        if (string.Equals(id, _data.ButtonId, StringComparison.Ordinal)) Execute();
    }
}
