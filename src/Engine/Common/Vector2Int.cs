namespace Restorer.Engine.Common;

/// <summary>A pair of integers, such as an inclusive range of whole numbers.</summary>
public readonly record struct Vector2Int(int X, int Y);
