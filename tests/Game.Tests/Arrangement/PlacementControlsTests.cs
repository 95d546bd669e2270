/*
 * Checks that the placement buttons share the screen with the HUD without stealing clicks while
 * hidden. The constructor builds the controls under the HUD root and steps once, so the layout
 * exists before a test reads screen positions. Hide and Show act through the canvas group: the
 * buttons stay where they are, and only their visibility and their hold on clicks change.
 */
using System.Numerics;
using Restorer.Content.Arrangement;
using Restorer.Economy.Arrangement;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Game.Tests.UI;

namespace Restorer.Game.Tests.Arrangement;

/// <summary>The authored placement controls over the HUD: seen and pressable only while shown.</summary>
public sealed class PlacementControlsTests : IDisposable
{
    private readonly UiGameFixture _ui = new();
    private readonly ArrangementInputUI _controls;

    public PlacementControlsTests()
    {
        _controls = PlacementControlsContent.Build(_ui.Hud.WindowsSetupContainer.HUDRoot.SceneObject);
        _ui.Step();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Single throws when an action has no button or more than one.
    /// </summary>
    private Button ControlButton(ArrangementControlAction action)
        => _controls.SceneObject.GetComponentsInChildren<ArrangementControl>().Single(c => c._action == action).GetComponent<Button>()!;

    [Fact]
    public void Hidden_controls_let_clicks_through_to_the_hud_beneath_and_shown_ones_take_them()
    {
        var confirm = ControlButton(ArrangementControlAction.Confirm);
        // Read while laid out, then reused so that the second button covers exactly the same area.
        var rect = confirm.GetComponent<RectTransform>()!.ScreenRect;
        // A HUD button under the same corner, as the tools grid is.
        var beneath = new Button();
        _ui.Hud.WindowsSetupContainer.UnderHudRoot.SceneObject.Child("Beneath")
            .With(RectTransform.At(Vector2.Zero, rect.Position, rect.Size, pivot: Vector2.Zero))
            .With(new Image { Color = Color.White })
            .With(beneath);
        var underneathClicks = 0;
        var controlClicks = 0;
        beneath.OnClick += () => underneathClicks++;
        confirm.OnClick += () => controlClicks++;
        _ui.Step();

        _controls.Hide();
        // The click goes to the place of the confirm button; whichever element takes the pointer
        // there counts it. Hidden, that is the button beneath.
        _ui.Click(confirm);
        Assert.Equal((0f, false, false), (_controls._canvasGroup.Alpha, _controls._canvasGroup.Interactable, _controls._canvasGroup.BlocksRaycasts));
        Assert.Equal((1, 0), (underneathClicks, controlClicks));

        _controls.Show();
        _ui.Click(confirm);
        Assert.Equal((1f, true, true), (_controls._canvasGroup.Alpha, _controls._canvasGroup.Interactable, _controls._canvasGroup.BlocksRaycasts));
        // The lower count stays at 1, so the click was taken by the control and didn't also reach
        // the HUD.
        Assert.Equal((1, 1), (underneathClicks, controlClicks));
    }

    [Fact]
    public void There_is_one_button_for_each_placement_action()
        => Assert.Equal(Enum.GetValues<ArrangementControlAction>().Order(),
            _controls.SceneObject.GetComponentsInChildren<ArrangementControl>().Select(c => c._action).Order());
}
