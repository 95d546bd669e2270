namespace Restorer.Engine.Injection;

/// <summary>Entry point: the container calls <see cref="LateTick"/> for registrations that expose this interface, in registration order.</summary>
public interface ILateTickable
{
    void LateTick();
}
