/*
 * Exercises HintsService through the real factory, pool and HUD container that HintsFixture sets
 * up. Tests show and hide hints by type, then look at the active views under the container, so
 * they check what is on the HUD and not the service's own records. They cover one view per type,
 * reuse of hidden views, types without configuration and the width of the background.
 */
using Restorer.App.Boot;
using Restorer.Content.Hints;
using Restorer.Engine.UI;
using Restorer.World.Hints;

namespace Restorer.Game.Tests.Hints;

public sealed class HintsServiceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no shown hint or pooled view
    /// leaks from one to the next.
    /// </summary>
    private readonly HintsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_shown_hint_has_its_icon_and_translated_text_under_the_hints_container()
    {
        _f.Hints.ShowHint(HintType.OpenDoor);

        var view = _f.ShownOnly();
        Assert.Equal("Text of OpenDoor", view._text.Value);
        Assert.Same(_f.Scope.Resolve<Restorer.App.Assets.ISpriteProvider>().GetSprite(AssetKey.MainAtlas, HintIcons.Door), view._icon.Sprite);
        // Assert.Same also passes when both sides are null, so a missing sprite has to be ruled
        // out separately.
        Assert.NotNull(view._icon.Sprite);
        Assert.Equal(System.Numerics.Vector2.One, view.GetComponent<RectTransform>()!.LocalScale);
    }

    [Fact]
    public void Showing_a_shown_type_again_makes_no_second_view_and_keeps_its_text()
    {
        _f.Hints.ShowHint(HintType.PickUpTrash);
        // The table changes between the two calls, so a second setup of the view would show up as
        // "Changed".
        _f.Translator.Texts[HintsContent.TokenOf(HintType.PickUpTrash)] = "Changed";

        _f.Hints.ShowHint(HintType.PickUpTrash);

        Assert.Equal("Text of PickUpTrash", _f.ShownOnly()._text.Value);
    }

    [Fact]
    public void Hiding_is_per_type_and_hide_all_clears_every_shown_hint()
    {
        _f.Hints.ShowHint(HintType.PickUpTrash);
        _f.Hints.ShowHint(HintType.CleanWindow);
        _f.Hints.ShowHint(HintType.OpenDoor);

        _f.Hints.HideHint(HintType.CleanWindow);
        // This type was never shown; hiding it must leave the others alone.
        _f.Hints.HideHint(HintType.NeedMopForSplat);
        Assert.Equal(new[] { "Text of PickUpTrash", "Text of OpenDoor" }, _f.Shown.Select(v => v._text.Value));

        _f.Hints.HideAll();
        Assert.Empty(_f.Shown);
        // A type still counted as shown would be ignored here, so this proves that HideAll forgets
        // the types as well as hiding their views.
        _f.Hints.ShowHint(HintType.CleanWindow);
        Assert.Equal("Text of CleanWindow", _f.ShownOnly()._text.Value);
    }

    [Fact]
    public void A_hidden_view_goes_back_to_the_pool_and_the_next_show_reuses_it()
    {
        _f.Hints.ShowHint(HintType.CleanSplat);
        var first = _f.ShownOnly();

        _f.Hints.HideHint(HintType.CleanSplat);
        Assert.False(first.SceneObject.ActiveSelf);
        // A pooled view is detached from the container, not just switched off.
        Assert.Null(first.Transform.Parent);

        _f.Hints.ShowHint(HintType.NeedMopForSplat);
        // The second hint has another type, so the pool is shared between types and the text must
        // be set anew on reuse.
        Assert.Same(first, _f.ShownOnly());
        Assert.Equal("Text of NeedMopForSplat", first._text.Value);
    }

    [Fact]
    public void A_type_without_configuration_is_not_shown()
    {
        // The entry is removed after the fixture is built, so the missing configuration has to be
        // noticed when the hint is shown.
        _f.Configuration._configs.RemoveAll(c => c.Type == HintType.OpenDoor);

        _f.Hints.ShowHint(HintType.OpenDoor);
        _f.Hints.ShowHint(HintType.None);

        Assert.Empty(_f.Shown);
    }

    [Fact]
    public void The_background_grows_with_the_text_to_its_preferred_width_plus_the_padding()
    {
        _f.Hints.ShowHint(HintType.OpenDoor);
        var view = _f.ShownOnly();
        var row = view._content!.GetComponent<HorizontalLayoutGroup>()!;
        var icon = view._icon.GetComponent<RectTransform>()!.SizeDelta.X;

        // Setup is called directly on the visible view, which changes its text without going
        // through the service or the translator.
        view.Setup(view._icon.Sprite, "A rather long hint that has to fit on one line");

        // The expected width is summed from the live layout: the row's side padding, the icon, the
        // gap, the text's preferred width and a fixed 14. Changing the template's padding or
        // spacing therefore moves both sides together.
        var expected = row.Padding.Horizontal + icon + row.Spacing + view._text.PreferredWidth + 14f;
        // Makes sure the text really is long, so a background that kept a short hint's width could
        // not pass.
        Assert.True(view._text.PreferredWidth > 400f);
        Assert.Equal(expected, view._visual!.SizeDelta.X, 2);
        // The text's box gets its full preferred width, so the line has room without wrapping, and
        // the height below stays fixed.
        Assert.Equal(view._text.PreferredWidth, view._text.GetComponent<RectTransform>()!.Rect.Width, 2);
        Assert.Equal(HintViewTemplate.Height, view._visual.SizeDelta.Y, 2);
    }
}
