/*
 * The phases of one demonstration, passed through in numeric order and ending at None again.
 */
namespace Restorer.World.Cameras;

public enum CameraDemonstratorState
{
    None = 0,
    MoveToTarget = 1,
    LookToTarget = 2,
    MoveBack = 3,
}
