using Restorer.App.Common;
using Restorer.Engine.Scenes;

namespace Restorer.Economy.Arrangement;

/// <summary>The on-screen controls for placing a carried interior item.</summary>
[Pending]
public sealed class ArrangementInputUI : Behaviour
{
    public void Hide() => Log.Default.D("ArrangementInputUI.Hide: pending");
}
