namespace Restorer.Engine.Assets;

/// <summary>How the matches of several keys or labels combine in a look-up.</summary>
public enum MergeMode
{
    /// <summary>The matches of the first key that matches anything.</summary>
    UseFirst,

    /// <summary>Entries that match any of the keys.</summary>
    Union,

    /// <summary>Entries that match every one of the keys.</summary>
    Intersection,
}
