using Restorer.Engine.Scenes;

namespace Restorer.Engine.UI;

/// <summary>
/// Clips its object's children to its rectangle: nothing below it draws outside, and the pointer reaches
/// nothing below it outside the rectangle either.
/// </summary>
public sealed class RectMask2D : Behaviour
{
}
