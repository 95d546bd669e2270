using Restorer.Engine.Scenes;

namespace Restorer.App.Common;

/// <summary>Nearest-transform look-up.</summary>
public static class ClosestExtension
{
    /// <summary>The transform nearest to <paramref name="target"/> in world space; the earlier one on a tie, null for an empty list.</summary>
    public static Transform? GetClosestTo(this List<Transform> list, Transform target)
    {
        Transform? closest = null;
        var best = float.PositiveInfinity;
        var position = target.Position;
        foreach (var candidate in list)
        {
            var distance = (candidate.Position - position).LengthSquared();
            if (distance >= best) continue;
            best = distance;
            closest = candidate;
        }

        return closest;
    }
}
