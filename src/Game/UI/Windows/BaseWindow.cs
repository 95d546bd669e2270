using Restorer.App.Common;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;

namespace Restorer.UI.Windows;

/// <summary>
/// The root of every window template: its id and layer, showing and hiding, the open and close events
/// around an overridable animation, and clicks blocked inside it while it animates.
/// </summary>
public abstract class BaseWindow : Behaviour
{
    public string _id = "";
    public WindowParentType _parentType = WindowParentType.OverHud;
    public bool UseUnscaledTime = true;
    public List<BaseButton> _closeButtons = new();
    public bool _blockInteractionWhileAnimated = true;
    public bool _blockInput = true;
    public CanvasGroup? _canvasGroup;

    private Action _completeOpening = null!;
    private Action _completeClosing = null!;

    public bool IsOpened { get; private set; }
    public string Id => _id;
    public WindowParentType ParentType => _parentType;
    public bool BlockInput => _blockInput;

    /// <summary>Whether the window offers a way to close it (Escape closes only such windows).</summary>
    public bool HasCloseButtons => _closeButtons.Count > 0;

    /// <summary>Template-level reactions (window animations and the like) hang on these.</summary>
    public event Action? OnOpenTemplateEvent;
    public event Action? OnCloseTemplateEvent;
    public event Action? OnOpenedTemplateEvent;
    public event Action? OnClosedTemplateEvent;

    public event Action<BaseWindow>? OnOpen;
    public event Action<BaseWindow>? OnClose;
    public event Action<BaseWindow>? OnOpened;
    public event Action<BaseWindow>? OnClosed;

    protected override void Awake()
    {
        _completeOpening = CompleteOpening;
        _completeClosing = CompleteClosing;
        foreach (var button in _closeButtons) button.OnClick += OnCloseClick;
    }

    protected override void OnDestroy()
    {
        foreach (var button in _closeButtons) button.OnClick -= OnCloseClick;
    }

    protected virtual void OnCloseClick() => Close();

    public virtual void Open()
    {
        InteractionOff();
        if (!SceneObject.ActiveSelf) SceneObject.On();
        IsOpened = true;
        OnOpen?.Invoke(this);
        OnOpenTemplateEvent?.Invoke();
        OpenAnimation(_completeOpening);
    }

    public virtual void Close()
    {
        InteractionOff();
        if (!IsOpened)
        {
            if (SceneObject.ActiveSelf) SceneObject.Off();
            return;
        }

        IsOpened = false;
        OnClose?.Invoke(this);
        OnCloseTemplateEvent?.Invoke();
        CloseAnimation(_completeClosing);
    }

    /// <summary>Closes without animation; the window stays visible and is not reported closed, as it dies with its scene.</summary>
    public void CloseImmediate()
    {
        InteractionOff();
        if (!IsOpened)
        {
            if (SceneObject.ActiveSelf) SceneObject.Off();
            return;
        }

        IsOpened = false;
        OnClose?.Invoke(this);
        OnCloseTemplateEvent?.Invoke();
    }

    /// <summary>Starts the opening animation and calls <paramref name="callback"/> when it ends (at once here).</summary>
    protected virtual void OpenAnimation(Action callback) => callback();

    protected virtual void CloseAnimation(Action callback) => callback();

    protected virtual void CompleteOpening()
    {
        OnOpened?.Invoke(this);
        OnOpenedTemplateEvent?.Invoke();
        InteractionOn();
    }

    protected virtual void CompleteClosing()
    {
        SceneObject.Off();
        OnClosed?.Invoke(this);
        OnClosedTemplateEvent?.Invoke();
    }

    public void EnableWindow() => SceneObject.On();

    private void InteractionOff()
    {
        if (_blockInteractionWhileAnimated && _canvasGroup != null) _canvasGroup.Interactable = false;
    }

    private void InteractionOn()
    {
        if (_blockInteractionWhileAnimated && _canvasGroup != null) _canvasGroup.Interactable = true;
    }
}
