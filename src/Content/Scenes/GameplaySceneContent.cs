using Restorer.Content.UI;
using Restorer.Economy.Arrangement;
using Restorer.Engine.Scenes;
using Restorer.World.Gameplay;
using Restorer.World.Tools;

namespace Restorer.Content.Scenes;

/// <summary>What both gameplay scenes hold besides their scope: the HUD with its window layers and the scene components.</summary>
public static class GameplaySceneContent
{
    public static void Build(Scene scene, BaseGameplayScope scope)
    {
        scene.CreateObject(scope.GetType().Name).With(scope);
        Locations.SceneLighting.AddTo(scene);
        var hud = HudContent.Build(scene.CreateObject("UI"));
        scene.CreateObject("ToolsGrid").With<ToolsGrid>(out var toolsGrid);
        scene.CreateObject("ArrangementInputUI").With<ArrangementInputUI>(out var arrangementInputUI);

        scope._crosshairProvider = hud.CrosshairProvider;
        scope._holdingInteractionBar = hud.HoldingInteractionBar;
        scope._toolsGrid = toolsGrid;
        scope._windowsSetupContainer = hud.WindowsSetupContainer;
        scope._arrangementInputUI = arrangementInputUI;
    }
}
