/*
 * Checks where tutorial views are placed and how long they stay, and also covers list scrolling
 * and the unlock animation. The accent, pointer and monologue tests make a request through a
 * service and read the view that ViewOf returns for that same request object. Default settings are
 * replaced before Initialize where a test needs its own. Time moves when the test steps the UI, so
 * fades and animations can be checked partway.
 */
using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Progress.Tutorials;

namespace Restorer.Game.Tests.Tutorials;

/// <summary>How the presenters lay out and time their views over live buttons.</summary>
public sealed class TutorialPresenterTests
{
    [Fact]
    public void Accent_frame_fits_its_button_with_margins_and_the_dimmer_fades_after_the_last()
    {
        using var f = new TutorialPresenterFixture();
        f.Accents._defaultSettings = new AccentSettings { HorizontalOffset = 10f, VerticalOffset = 5f };
        f.Initialize();
        var a = f.AddButton("a", new Vector2(200, 200));
        a.GetComponent<RectTransform>()!.SizeDelta = new Vector2(200, 80);
        f.AddButton("b", new Vector2(800, 200));
        var first = new AccentTutorialData { ButtonId = "a" };
        var second = new AccentTutorialData { ButtonId = "b" };
        f.AccentService.Add(first);
        f.AccentService.Add(second);
        var frame = f.Accents.ViewOf(first)!;
        // Margins apply on both sides: 200 + 2 * 10 = 220 wide and 80 + 2 * 5 = 90 high.
        Assert.Equal(new Vector2(220, 90), frame.RectTransform.SizeDelta);
        Assert.Equal(a.GetComponent<RectTransform>()!.WorldRect.Center, frame.RectTransform.WorldRect.Center);
        Assert.Equal(1, a.VisualAccentCounter);

        f.AccentService.Remove(first);
        Assert.False(frame.SceneObject.ActiveSelf);
        Assert.Equal(0, a.VisualAccentCounter);
        var dimmer = f.Accents._background.SceneObject;
        // The second accent still needs the dimmer, so removing the first hides its frame at once
        // but leaves the dimmer on.
        Assert.True(dimmer.ActiveSelf);

        var last = f.Accents.ViewOf(second)!;
        f.AccentService.Remove(second);
        // The last frame goes out with the dimmer: still active right after removal, both off a
        // second later.
        Assert.True(last.SceneObject.ActiveSelf);
        f.Ui.StepSeconds(1f);
        Assert.False(dimmer.ActiveSelf);
        Assert.False(last.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Accent_holder_parents_the_frame_levels_above_its_parent_until_the_ui_ends()
    {
        using var f = new TutorialPresenterFixture();
        f.Initialize();
        var button = f.AddButton("a", new Vector2(200, 200));
        var layer = button.Transform.Parent!.GetComponent<RectTransform>()!;
        // ParentIndex counts levels up from _parent, so 1 above the button is the layer it sits
        // in.
        button.SceneObject.With(new AccentSettingsHolder { _target = button.GetComponent<RectTransform>(), _parent = button.GetComponent<RectTransform>(), _settings = { ParentIndex = 1 } });
        var data = new AccentTutorialData { ButtonId = "a" };
        f.AccentService.Add(data);
        Assert.Same(layer.Transform, f.Accents.ViewOf(data)!.Transform.Parent);
        f.AccentService.Remove(data);

        // Fifty levels is more than the UI has, so the climb stops at the topmost object with a
        // RectTransform, whose own parent has none. The first request is removed beforehand, so
        // the next Add reads the changed setting.
        button.GetComponent<AccentSettingsHolder>()!._settings.ParentIndex = 50;
        f.AccentService.Add(data);
        var parent = f.Accents.ViewOf(data)!.Transform.Parent!;
        Assert.NotNull(parent.GetComponent<RectTransform>());
        Assert.Null(parent.Parent?.GetComponent<RectTransform>());
    }

    [Theory]
    [InlineData(PointerParent.Parent, true, 30f, 40f)]
    [InlineData(PointerParent.Parent, false, 0f, 0f)]
    public void Pointer_parented_above_its_button_sits_at_the_offset_or_the_anchor(PointerParent parentType, bool offsetPosition, float x, float y)
    {
        using var f = new TutorialPresenterFixture();
        f.Initialize();
        var button = f.AddButton("a", new Vector2(200, 200));
        var rect = button.GetComponent<RectTransform>()!;
        // With ParentType Parent the pointer becomes a sibling of the button. The offset (30, 40)
        // counts when OffsetPosition is true; otherwise the pointer sits at (0, 0).
        button.SceneObject.With(new PointerSettingsHolder { _settings = { ParentType = parentType, Target = rect, OffsetPosition = offsetPosition, Offset = new Vector2(30, 40) } });
        var data = new PointerTutorialData { ButtonId = "a" };
        f.PointerService.Add(data);
        var view = f.Pointers.ViewOf(data)!;
        Assert.Same(rect.Transform.Parent, view.Transform.Parent);
        Assert.Equal(new Vector2(x, y), view.RectTransform.AnchoredPosition);
        Assert.Equal(1, button.VisualAccentCounter);
        f.PointerService.Remove(data);
        Assert.Equal(0, button.VisualAccentCounter);
        // Removal hands the view back to the presenter's container, so it no longer hangs under
        // the button's parent.
        Assert.Same(f.Pointers._container.Transform, view.Transform.Parent);
    }

    [Fact]
    public void Default_pointer_follows_its_button_at_the_offset_and_turns_when_asked()
    {
        using var f = new TutorialPresenterFixture();
        f.Pointers._defaultSettings = new PointerSettings { Follow = true, Offset = new Vector2(0, -90), ChangeRotation = true, Rotation = new Vector3(0, 0, 45) };
        f.Initialize();
        var button = f.AddButton("a", new Vector2(200, 200));
        var rect = button.GetComponent<RectTransform>()!;
        var data = new PointerTutorialData { ButtonId = "a" };
        f.PointerService.Add(data);
        var view = f.Pointers.ViewOf(data)!;
        // The default settings were given no target, so the presenter fills in the requested
        // button's rectangle.
        Assert.Same(rect, f.Pointers._defaultSettings.Target);
        Assert.Equal(45f, view._view.Rotation);

        rect.AnchoredPosition += new Vector2(300, 100);
        f.Ui.Step();
        // The offset is in canvas units and positions are in world units; world width over
        // SizeDelta.X gives the scale between them. At a scale of 0.5, an offset of -90 becomes
        // -45.
        var scale = view.RectTransform.WorldRect.Width / view.RectTransform.SizeDelta.X;
        var expected = rect.WorldRect.Center + new Vector2(0, -90) * scale;
        Assert.InRange(Vector2.Distance(expected, view.RectTransform.Position), 0f, 0.5f);
    }

    [Fact]
    public void Monologue_dimmer_stays_until_both_are_hidden_and_its_alpha_follows_the_request()
    {
        using var f = new TutorialPresenterFixture();
        var early = new MonologueTutorialData { MessageToken = "early", Position = "Top", Background = true, BackgroundAlpha = 0.5f };
        // Added before Initialize, so it is shown only if the presenter picks up requests that
        // were already waiting.
        f.MonologueService.Add(early);
        f.Initialize();
        Assert.Equal("text of early", f.Monologues.ViewOf(early)!.Message);
        Assert.Equal(0.5f, f.Monologues._background.Color.A);
        var plain = new MonologueTutorialData { MessageToken = "plain", Position = "nowhere" };
        f.MonologueService.Add(plain);
        // The second request sets no alpha, and the dimmer goes from 0.5 to 0.6.
        Assert.Equal(0.6f, f.Monologues._background.Color.A, 3);
        Assert.Contains(f.Ui.Log.Lines, l => l.Contains("Position nowhere not found"));
        // An unknown position is logged and falls back to the first configured container.
        Assert.Equal(f.Monologues._positions[0].Container!.Transform, f.Monologues.ViewOf(plain)!.Transform.Parent);

        f.MonologueService.Remove(early);
        // A second is enough for the fade checked below to end, so a dimmer still active here is
        // held by the remaining request.
        f.Ui.StepSeconds(1f);
        Assert.True(f.Monologues._background.SceneObject.ActiveSelf);
        f.MonologueService.Remove(plain);
        f.Ui.StepSeconds(1f);
        Assert.False(f.Monologues._background.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Normaliser_scrolls_a_hidden_row_into_view_and_holds_the_list()
    {
        using var f = new TutorialPresenterFixture();
        f.Initialize();
        var (scroll, rows) = TutorialPresenterFaultTests.ScrollList(f, rowCount: 10);
        scroll.VerticalNormalizedPosition = 1f;
        var row = rows[8];
        var normalizer = new ScrollElementNormalizer { _scrollElement = row.GetComponent<RectTransform>()! };
        row.AddComponent(normalizer);
        Assert.False(normalizer.IsElementVisible());
        // The target works out at 750 / 700, above 1, so 1 - t is about -0.07 and the position is
        // held at 0.
        normalizer.NormalizeScroll();
        f.Ui.Step();
        // Row 8 spans 800..900 of 1000; the viewport is 300: t = (50 + 850 - 150) / 700.
        Assert.Equal(1f - 750f / 700f < 0f ? 0f : 1f - 750f / 700f, scroll.VerticalNormalizedPosition, 3);
        Assert.True(normalizer.IsElementVisible());

        // At position 0 the viewport covers 700 to 1000, so row 9 at 900 to 1000 is already in
        // view and the scroll must not move.
        var visible = new ScrollElementNormalizer { _scrollElement = rows[9].GetComponent<RectTransform>()! };
        rows[9].AddComponent(visible);
        var before = scroll.VerticalNormalizedPosition;
        visible.NormalizeScroll();
        Assert.Equal(before, scroll.VerticalNormalizedPosition);
        normalizer.DisableScroll();
        Assert.False(scroll.Enabled);
        normalizer.EnableScroll();
        Assert.True(scroll.Enabled);
    }

    [Fact]
    public void Unlock_animation_opens_the_lock_in_about_a_second_and_a_half_and_a_stop_never_calls_back()
    {
        using var f = new TutorialPresenterFixture();
        var button = f.AddButton("locked", new Vector2(200, 200));
        var block = button.SceneObject.Child("Block").With(RectTransform.Stretch());
        var background = new Image { Color = new Engine.Rendering.Color(0, 0, 0, 1) };
        block.With(background);
        var lockRect = RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40));
        block.Child("Lock").With(lockRect).With(new Image());
        button.SceneObject.AddComponent(new UnlockTutorialAnimation { _blockObject = block, _background = background, _lock = lockRect });
        f.Ui.Step();
        var launcher = new TutorialAnimationLauncher(f.Ui.Buttons);
        var called = 0;

        Assert.True(launcher.Play("locked", () => called++));
        Assert.True(block.ActiveSelf);
        // Play sets the starting look itself: the background was made with alpha 1 and begins at
        // 0.5.
        Assert.Equal(0.5f, background.Color.A);
        // 1.2 s falls before the end and 1.6 s in all falls past it, so the single callback comes
        // in between.
        f.Ui.StepSeconds(1.2f);
        Assert.Equal(0, called);
        f.Ui.StepSeconds(0.4f);
        Assert.Equal(1, called);
        Assert.False(block.ActiveSelf);
        Assert.Equal(-60f, lockRect.Rotation, 2);
        Assert.Equal(new Vector2(100, -130), lockRect.AnchoredPosition);

        // Play works again after a finished run. Stop then hides the block at once, and the 2 s
        // that follow leave the count at 1, so a stopped run does not report completion.
        Assert.True(launcher.Play("locked", () => called++));
        f.Ui.StepSeconds(0.5f);
        launcher.Stop("locked");
        Assert.False(block.ActiveSelf);
        f.Ui.StepSeconds(2f);
        Assert.Equal(1, called);
        Assert.False(launcher.Play("no-such-button", () => called++));
    }
}
