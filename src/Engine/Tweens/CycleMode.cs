namespace Restorer.Engine.Tweens;

/// <summary>What a tween does at the end of each cycle but the last.</summary>
public enum CycleMode
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart,

    /// <summary>Plays back towards the start value, then forward again.</summary>
    Yoyo,

    /// <summary>Plays again from where the last cycle ended, adding the same change each cycle.</summary>
    Incremental,
}
