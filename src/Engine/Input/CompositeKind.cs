namespace Restorer.Engine.Input;

internal enum CompositeKind
{
    /// <summary>"2DVector" or "Dpad": parts up, down, left, right.</summary>
    Vector2,

    /// <summary>"1DAxis" or "Axis": parts negative, positive.</summary>
    Axis,
}
