using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.UI.Buttons;

/// <summary>
/// One part of a button's look that follows whether the button is interactable. A component rather than a
/// plain record, so that copies of a template point at their own objects.
/// </summary>
public sealed class ButtonVisual : Component
{
    public ButtonSwitchType _switchType;
    public SceneObject? InteractableVisual;
    public SceneObject? NonInteractableVisual;
    public Graphic? Graphic;
    public Color Enable = Color.White;
    public Color Disable = Color.Gray;

    public void Show(bool interactable)
    {
        if (_switchType == ButtonSwitchType.Object)
        {
            InteractableVisual?.SetActive(interactable);
            NonInteractableVisual?.SetActive(!interactable);
        }
        else if (Graphic != null)
        {
            Graphic.Color = interactable ? Enable : Disable;
        }
    }
}
