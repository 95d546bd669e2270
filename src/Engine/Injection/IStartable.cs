namespace Restorer.Engine.Injection;

/// <summary>Entry point: the container calls <see cref="Start"/> for registrations that expose this interface, in registration order.</summary>
public interface IStartable
{
    void Start();
}
