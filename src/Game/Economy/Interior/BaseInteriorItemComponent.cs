using Restorer.App.Common;
using Restorer.Engine.Scenes;

namespace Restorer.Economy.Interior;

/// <summary>The scene side of an interior item.</summary>
[Pending]
public abstract class BaseInteriorItemComponent : Behaviour
{
}
