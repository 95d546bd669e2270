using System.Numerics;

namespace Restorer.Engine.Input;

/// <summary>One finger on the screen as a backend reports it; a canceled point is reported once, then no more.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position, bool Canceled = false);
