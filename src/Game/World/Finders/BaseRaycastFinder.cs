using Restorer.Engine.Physics;
using Restorer.Engine.Scenes;

namespace Restorer.World.Finders;

/// <summary>Looks for its own kind of target on what the aiming ray hit and acts on it when the player interacts.</summary>
public abstract class BaseRaycastFinder : Behaviour
{
    public InteractionType _type;

    public InteractionType Type => _type;

    /// <summary>Whether a hold or an act of this finder is under way.</summary>
    public abstract bool IsProcessing { get; }

    /// <summary>The last hit of the aiming ray; an empty hit when it hit nothing.</summary>
    public abstract void SetRaycastHit(RaycastHit hit);
}
