/*
 * Counts hide reasons, so overlapping callers each add and remove their own; Show and Hide switch
 * the object directly and leave the count alone.
 */
using System.Numerics;
using Restorer.App.Common;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.UI.Widgets;

/// <summary>The crosshair in the middle of the HUD, hidden while any hide reason holds.</summary>
public sealed class CrosshairProvider : Behaviour
{
    public RectTransform _rectTransform = null!;
    private int _hideReasonCount;

    public void Show() => _rectTransform.SceneObject.On();

    public void Hide() => _rectTransform.SceneObject.Off();

    public void AddHideReason()
    {
        _hideReasonCount++;
        if (_hideReasonCount > 0) Hide();
    }

    public void RemoveHideReason()
    {
        _hideReasonCount--;
        // After two adds, the first removal leaves 1 and the crosshair hidden; the second reaches
        // 0 and shows it.
        if (_hideReasonCount == 0) Show();
    }

    public Vector3 GetAnchoredPosition() => new(_rectTransform.AnchoredPosition, 0f);
}
