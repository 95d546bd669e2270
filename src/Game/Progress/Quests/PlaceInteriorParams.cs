namespace Restorer.Progress.Quests;

/// <summary>Which objects a quest counts: every one of the location (<see cref="All"/>) or those named in <see cref="Ids"/>.</summary>
public sealed class PlaceInteriorParams
{
    public bool All;

    /// <summary>Full saved-record ids or bare instance ids.</summary>
    public string[] Ids = Array.Empty<string>();
}
