using Restorer.UI.Widgets;
using Restorer.UI.Windows;

namespace Restorer.Content.UI;

/// <summary>The scene components a HUD build makes, for the scene's scope to register.</summary>
public sealed record HudObjects(WindowsSetupContainer WindowsSetupContainer, CrosshairProvider CrosshairProvider,
    HoldingInteractionBar HoldingInteractionBar);
