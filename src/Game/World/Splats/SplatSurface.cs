using Restorer.App.Common;
using Restorer.Engine.Scenes;

namespace Restorer.World.Splats;

/// <summary>A stain on a surface of a location.</summary>
[Pending]
public sealed class SplatSurface : Behaviour
{
}
