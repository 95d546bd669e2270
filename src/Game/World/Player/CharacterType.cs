namespace Restorer.World.Player;

/// <summary>Which character a <see cref="CharacterConfig"/> tunes.</summary>
public enum CharacterType
{
    None = 0,
    Player = 1,
}
