using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Economy.Arrangement;

/// <summary>The on-screen controls for placing a carried interior item, shown only while an item is carried.</summary>
public sealed class ArrangementInputUI : Behaviour
{
    public CanvasGroup _canvasGroup = null!;

    public void Show() => Set(true);

    // Hidden controls must not keep catching the pointer: clicks meant for the HUD beneath would vanish.
    public void Hide() => Set(false);

    private void Set(bool shown)
    {
        _canvasGroup.Alpha = shown ? 1f : 0f;
        _canvasGroup.Interactable = shown;
        _canvasGroup.BlocksRaycasts = shown;
    }
}
