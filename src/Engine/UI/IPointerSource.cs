namespace Restorer.Engine.UI;

/// <summary>Where <see cref="UiInput"/> reads the pointer each frame: the mouse, touch 0, or a script in tests.</summary>
public interface IPointerSource
{
    PointerState Read();
}
