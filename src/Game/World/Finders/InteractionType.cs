namespace Restorer.World.Finders;

/// <summary>What a raycast finder looks for.</summary>
public enum InteractionType
{
    None = 0,
    Trash = 1,
    Splat = 2,
    Door = 3,
    Furniture = 4,
    CleanableWindow = 5,
}
