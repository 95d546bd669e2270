namespace Restorer.Engine.UI;

/// <summary>A raycast target under the pointer, and whether the canvas groups above it let it take input.</summary>
public readonly record struct UiHit(Graphic Graphic, Rect ScreenRect, bool Interactable);
