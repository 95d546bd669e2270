using Restorer.Engine.Scenes;

namespace Restorer.World.Cameras;

/// <summary>Sets the main camera's follow and look-at targets.</summary>
public interface ICameraChaser
{
    void Follow(Transform? target);

    void LookAt(Transform? target);
}
