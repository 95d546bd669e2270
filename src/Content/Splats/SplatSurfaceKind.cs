namespace Restorer.Content.Splats;

/// <summary>Which surface a splat lies on: the floor, or a wall facing into the room.</summary>
public enum SplatSurfaceKind
{
    Floor,
    Wall,
}
