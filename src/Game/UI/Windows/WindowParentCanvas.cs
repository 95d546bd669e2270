using Restorer.App.Common;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.UI.Windows;

/// <summary>One window layer of the scene: the rectangle its windows are created under.</summary>
public sealed class WindowParentCanvas : Behaviour
{
    public RectTransform _rectTransform = null!;
    public Canvas? _canvas;

    public RectTransform RectTransform => _rectTransform;

    public void On()
    {
        if (!SceneObject.ActiveSelf) SceneObject.On();
    }

    public void Off()
    {
        if (SceneObject.ActiveSelf) SceneObject.Off();
    }
}
