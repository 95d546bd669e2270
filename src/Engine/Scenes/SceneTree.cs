namespace Restorer.Engine.Scenes;

/// <summary>
/// A count of changes to the shape of any scene tree (parents, sibling order, roots, loaded scenes, active flags,
/// components and their enabled flags, destruction), so walkers can keep what they collected until it moves.
/// </summary>
internal static class SceneTree
{
    private static long _version;

    /// <summary>Changes whenever a tree changes shape anywhere; shared by every game in the process.</summary>
    public static long Version => Interlocked.Read(ref _version);

    public static void Changed() => Interlocked.Increment(ref _version);
}
