using Restorer.Engine.UI;
using Restorer.UI.Buttons;

namespace Restorer.Economy.Orders;

/// <summary>The orders window's button that stops the order being played and goes back to the office.</summary>
public sealed class HomeButton : BaseButton
{
    public CanvasGroup _canvasGroup = null!;

    public void Show() => SetShown(true);

    /// <summary>Hidden also means untouchable: it takes no click and lets the pointer through to what lies beneath.</summary>
    public void Hide() => SetShown(false);

    private void SetShown(bool shown)
    {
        _canvasGroup.Alpha = shown ? 1f : 0f;
        _canvasGroup.Interactable = shown;
        _canvasGroup.BlocksRaycasts = shown;
    }
}
