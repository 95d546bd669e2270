using Restorer.App.Common;
using Restorer.Engine.Scenes;

namespace Restorer.World.Trash;

/// <summary>A piece of trash lying in a location.</summary>
[Pending]
public sealed class TrashComponent : Behaviour
{
}
