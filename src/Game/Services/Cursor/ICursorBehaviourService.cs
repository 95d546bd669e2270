namespace Restorer.Services.Cursor;

/// <summary>Counted requests that keep the cursor shown and free whatever the behaviour wants.</summary>
public interface ICursorBehaviourService
{
    void EnableForced();

    void DisableForced();
}
