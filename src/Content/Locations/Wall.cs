namespace Restorer.Content.Locations;

/// <summary>A wall of a room centred on the origin: back at +Z, front at -Z, left at -X, right at +X.</summary>
internal enum Wall
{
    Back,
    Front,
    Left,
    Right,
}
