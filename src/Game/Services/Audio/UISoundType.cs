namespace Restorer.Services.Audio;

/// <summary>Sounds of the interface's buttons; a member's name is the address of its sound data.</summary>
public enum UISoundType
{
    None = 0,
    UI_Click = 1,
    UI_CloseClick = 2,
}
