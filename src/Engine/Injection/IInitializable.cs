namespace Restorer.Engine.Injection;

/// <summary>Entry point: the container calls <see cref="Initialize"/> for registrations that expose this interface, in registration order.</summary>
public interface IInitializable
{
    void Initialize();
}
