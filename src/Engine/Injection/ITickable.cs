namespace Restorer.Engine.Injection;

/// <summary>Entry point: the container calls <see cref="Tick"/> for registrations that expose this interface, in registration order.</summary>
public interface ITickable
{
    void Tick();
}
