using Restorer.Engine.Scenes;

namespace Restorer.UI.Buttons;

/// <summary>Shows one of two buttons at a time, with a switch button beside it that flips to the other side.</summary>
public sealed class BaseButtonSwitcher : Behaviour
{
    public BaseButton _leftSwitch = null!;
    public BaseButton _leftButton = null!;
    public BaseButton _rightSwitch = null!;
    public BaseButton _rightButton = null!;

    protected override void Awake()
    {
        _leftSwitch.OnClick += ShowLeft;
        _rightSwitch.OnClick += ShowRight;
    }

    protected override void OnDestroy()
    {
        _leftSwitch.OnClick -= ShowLeft;
        _rightSwitch.OnClick -= ShowRight;
    }

    public void ShowLeft() => Set(leftSwitch: false, leftButton: true, rightSwitch: true, rightButton: false);

    public void ShowRight() => Set(leftSwitch: true, leftButton: false, rightSwitch: false, rightButton: true);

    /// <summary>The left button with both switches hidden, so the switcher cannot be flipped.</summary>
    public void ShowOnlyLeft() => Set(leftSwitch: false, leftButton: true, rightSwitch: false, rightButton: false);

    /// <summary>The right button with both switches hidden, so the switcher cannot be flipped.</summary>
    public void ShowOnlyRight() => Set(leftSwitch: false, leftButton: false, rightSwitch: false, rightButton: true);

    private void Set(bool leftSwitch, bool leftButton, bool rightSwitch, bool rightButton)
    {
        _leftSwitch.SceneObject.SetActive(leftSwitch);
        _leftButton.SceneObject.SetActive(leftButton);
        _rightSwitch.SceneObject.SetActive(rightSwitch);
        _rightButton.SceneObject.SetActive(rightButton);
    }
}
