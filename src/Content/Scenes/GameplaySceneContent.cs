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
        var (cameraProvider, virtualCameraService) = Player.CameraRig.Build(scene);
        scope._cameraProvider = cameraProvider;
        scope._virtualCameraService = virtualCameraService;
        (scope._cameraAnimator, scope._cameraDemonstrator) = Player.CameraShowcase.AddTo(scene, virtualCameraService);
        var hud = HudContent.Build(scene.CreateObject("UI"));
        var toolsGrid = Tools.ToolsContent.BuildGrid(hud.WindowsSetupContainer.HUDRoot.SceneObject);
        var arrangementInputUI = Arrangement.PlacementControlsContent.Build(hud.WindowsSetupContainer.HUDRoot.SceneObject);

        scope._crosshairProvider = hud.CrosshairProvider;
        scope._holdingInteractionBar = hud.HoldingInteractionBar;
        scope._toolsGrid = toolsGrid;
        scope._windowsSetupContainer = hud.WindowsSetupContainer;
        scope._arrangementInputUI = arrangementInputUI;
        var hudLayer = hud.WindowsSetupContainer.HUDRoot.SceneObject;
        scope._hintsContainer = Hints.HintsContent.BuildContainer(hudLayer);
        scope._resourcesContainer = Economy.EconomyHudContent.BuildResourcesContainer(hudLayer);
        scope._autoInjectGameObjects.Add(Economy.EconomyHudContent.BuildExperienceView(hudLayer).SceneObject);
        scope._autoInjectGameObjects.Add(Settings.SettingsContent.BuildHudButton(hudLayer).SceneObject);
        scope._autoInjectGameObjects.AddRange(Office.OfficeHudContent.Build(hudLayer));
        // In the office a player left idle is shown where the work comes from.
        if (scope is ShelterScope && hudLayer.GetComponentsInChildren<Restorer.Economy.Orders.OpenOrdersWindowButton>(includeInactive: true).FirstOrDefault() is { } orders)
            scope._autoInjectGameObjects.Add(Tutorials.TutorialContent.AddIdleHint(orders.SceneObject));
        scope._autoInjectGameObjects.AddRange(Store.StoreHudContent.Build(hudLayer));
        scope._autoInjectGameObjects.Add(arrangementInputUI.SceneObject);
        Tutorials.TutorialContent.Build(scene, scope);
        scope._autoInjectGameObjects.Add(Results.ResultsContent.BuildResultButton(hudLayer).SceneObject);
#if DEBUG
        scope._autoInjectGameObjects.AddRange(Cheats.CheatContent.Build(hudLayer, hud.WindowsSetupContainer.OverUI.SceneObject));
#endif
    }
}
