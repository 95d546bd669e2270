using System.Collections;

namespace Restorer.Engine.Scenes;

/// <summary>A running per-frame routine started by <see cref="Behaviour.StartRoutine"/>; yield it to wait for its end.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    internal Behaviour Owner { get; }

    /// <summary>True until the routine finishes, fails or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal long LastStepFrame { get; set; } = long.MinValue;
    internal RoutineWait Wait { get; set; }
    internal float ResumeAt { get; set; }
    internal Task? AwaitedTask { get; set; }
    internal Routine? AwaitedRoutine { get; set; }

    internal void Finish()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Frames.Clear();
        AwaitedTask = null;
        AwaitedRoutine = null;
        Owner.Forget(this);
    }
}
