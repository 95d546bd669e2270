using System.Numerics;
using Restorer.Engine.UI;

namespace Restorer.Progress.Tutorials;

/// <summary>How a pointer lays itself out at a button.</summary>
public sealed class PointerSettings
{
    public bool Flip;
    public bool ChangeRotation;

    /// <summary>Euler degrees of the pointing graphic; only z turns it on screen.</summary>
    public Vector3 Rotation;

    public bool Follow;
    public RectTransform? FollowTarget;
    public PointerParent ParentType;
    public RectTransform? Target;
    public bool OffsetPosition;
    public Vector2 Offset;
}
