#if DEBUG
using Restorer.Economy.Content;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.UI.Buttons;

namespace Restorer.App.Cheats;

/// <summary>The testers' panel: close, unlock all content, log the pause counts, switch the visual test.</summary>
public sealed class CheatWindow : Behaviour
{
    public BaseButton _closeButton = null!;
    public BaseButton _contentButton = null!;
    public BaseButton _pauseCounterButton = null!;
    public BaseButton _visualTestButton = null!;

    private CheatActions? _actions;

    [Inject]
    public void Construct(ContentService content, CheatService cheatService) => _actions = new CheatActions(content, cheatService);

    protected override void Awake()
    {
        _closeButton.OnClick += OnClick;
        _contentButton.OnClick += UnlockContent;
        _pauseCounterButton.OnClick += CheckPause;
        _visualTestButton.OnClick += VisualTestButtonOnOnClick;
    }

    protected override void OnDestroy()
    {
        _closeButton.OnClick -= OnClick;
        _contentButton.OnClick -= UnlockContent;
        _pauseCounterButton.OnClick -= CheckPause;
        _visualTestButton.OnClick -= VisualTestButtonOnOnClick;
    }

    private void OnClick() => SceneObject.SetActive(false);

    private void UnlockContent() => _actions?.UnlockContent();

    private void CheckPause() => _actions?.CheckPause();

    private void VisualTestButtonOnOnClick()
    {
        if (SceneObject.Scene != null) _actions?.SwitchVisualTest(SceneObject.Scene.Manager);
    }
}
#endif
