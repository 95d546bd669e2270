/*
 * Tells what a Routine waits for; a new one starts with Frame.
 */
namespace Restorer.Engine.Scenes;

internal enum RoutineWait
{
    Frame,
    ScaledSeconds,
    RealSeconds,
    Task,
    Routine,
}
