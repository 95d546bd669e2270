using Restorer.App.Common;
using Restorer.Engine.Scenes;

namespace Restorer.World.Cleaning;

/// <summary>An object of a location made of dirt layers that the player wipes off.</summary>
[Pending]
public sealed class Cleaning : Behaviour
{
}
