using Restorer.Engine.Scenes;
using Restorer.UI.Windows;

namespace Restorer.UI.Buttons;

/// <summary>Closes a window when its button (typically a full-screen backdrop) is clicked.</summary>
public sealed class CloseBackground : Behaviour
{
    public BaseButton _baseButton = null!;
    public BaseWindow _window = null!;

    protected override void Awake()
    {
        _baseButton ??= GetComponent<BaseButton>()!;
        _baseButton.OnClick += CloseWindow;
    }

    protected override void OnDestroy() => _baseButton.OnClick -= CloseWindow;

    private void CloseWindow() => _window.Close();
}
