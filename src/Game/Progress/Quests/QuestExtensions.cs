namespace Restorer.Progress.Quests;

/// <summary>Helpers over quest targets and saved-record ids.</summary>
public static class QuestExtensions
{
    /// <summary>
    /// The text after the first underscore of a saved-record id, which is the object's authored instance id;
    /// null when there is no underscore or nothing follows it.
    /// </summary>
    public static string? ExtractSubId(string id)
    {
        var underscore = id.IndexOf('_');
        if (underscore < 0 || underscore == id.Length - 1) return null;
        return id[(underscore + 1)..];
    }
}
