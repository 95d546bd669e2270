namespace Restorer.Services.Pause;

/// <summary>Base of the pause registrations; it registers nothing itself.</summary>
public abstract class BasePauseRegistration
{
}
