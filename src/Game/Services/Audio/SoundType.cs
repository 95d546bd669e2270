namespace Restorer.Services.Audio;

/// <summary>Sounds of the world; a member's name is the address of its sound data.</summary>
public enum SoundType
{
    None = 0,
    Door = 1,
    LevelUp = 2,
    Pay = 3,
    PickUpTrash = 4,
    CleanObject = 5,
    Footstep = 6,
}
