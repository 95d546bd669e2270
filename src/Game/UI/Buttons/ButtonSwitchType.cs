namespace Restorer.UI.Buttons;

/// <summary>How a button shows whether it is interactable: by tinting a graphic or by swapping objects.</summary>
public enum ButtonSwitchType
{
    Color = 0,
    Object = 1,
}
