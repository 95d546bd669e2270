namespace Restorer.Services.Pause;

/// <summary>The things that can be paused; a request may combine them.</summary>
[Flags]
public enum PauseType
{
    Time = 1,
    Audio = 2,
    CursorVision = 4,
    CursorLock = 8,
    Input = 16,
    Ad = 32,
    UIInput = 64,
    Save = 128,
    Interactions = 256,
}
