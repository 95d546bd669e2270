using Restorer.App.Common;
using Restorer.Engine.Scenes;

namespace Restorer.World.Tools;

/// <summary>The head-up widget of the player's hand tools.</summary>
[Pending]
public sealed class ToolsGrid : Behaviour
{
    public void Initialize() => Log.Default.D("ToolsGrid.Initialize: pending");
}
