namespace Restorer.World.Tools;

/// <summary>The music tracks; a member's name is the address of its sound data.</summary>
public enum MusicType
{
    None = 0,
    MainTheme = 1,
}
