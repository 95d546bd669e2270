namespace Restorer.Content.Locations;

/// <summary>A hole in a wall: its centre along the wall (world X for back and front, world Z for the sides), width and height range.</summary>
internal readonly record struct Opening(Wall Wall, float Center, float Width, float Bottom, float Top);
