using Restorer.App.Common;
using Restorer.Engine.Scenes;

namespace Restorer.World.Player;

/// <summary>The root component of the first-person player.</summary>
[Pending]
public sealed class PlayerCharacterView : Behaviour
{
}
