namespace Restorer.UI.Windows.Animations;

/// <summary>How a position animation widens its authored values: by the root's width, height, or half of them.</summary>
[Flags]
public enum WindowValueModification
{
    None = 0,
    Width = 1,
    Height = 2,
    Half = 4,
}
