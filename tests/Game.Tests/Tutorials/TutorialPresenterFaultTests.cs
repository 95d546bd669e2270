/*
 * Puts the monologue, pointer and accent presenters into awkward situations and checks that their
 * views are shown, released and reused. A theory names the case and a switch runs its helper on a
 * freshly initialised fixture; the two dimmer cases share one helper and differ in the request
 * they make. Requests are added to and removed from the services, and the presenters answer by
 * showing or hiding views. ScrollList also serves the layout tests, which need a list of known
 * size.
 */
using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Progress.Tutorials;

namespace Restorer.Game.Tests.Tutorials;

/// <summary>The presenters' faults, one case each: repeated keys, dying buttons, short lists and dimmers over the awaited button.</summary>
public sealed class TutorialPresenterFaultTests
{
    /// <summary>
    /// A case needs its name here and a matching branch in the switch below.
    /// </summary>
    public static TheoryData<string> Cases => new() { "same token twice", "button destroyed while pointed and accented", "content not taller than viewport", "monologue dimmer", "accent dimmer" };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Presenters_stay_sound(string fault)
    {
        using var f = new TutorialPresenterFixture();
        f.Initialize();
        switch (fault)
        {
            case "same token twice":
                SameTokenTwice(f);
                break;
            case "button destroyed while pointed and accented":
                ButtonDestroyed(f);
                break;
            case "content not taller than viewport":
                ShortContent(f);
                break;
            case "monologue dimmer":
                DimmerLetsTheClickThrough(f, () => f.MonologueService.Add(new MonologueTutorialData { MessageToken = "t", Position = "Center", Background = true }),
                    () => f.Monologues.IsBackgroundActive);
                break;
            case "accent dimmer":
                DimmerLetsTheClickThrough(f, () => f.AccentService.Add(new AccentTutorialData { ButtonId = "go" }), () => f.Accents.ActiveCount == 1);
                break;
        }
    }

    private static void SameTokenTwice(TutorialPresenterFixture f)
    {
        var first = new MonologueTutorialData { MessageToken = "hello", Position = "Top" };
        var second = new MonologueTutorialData { MessageToken = "hello", Position = "Bottom" };
        f.MonologueService.Add(first);
        f.MonologueService.Add(second);
        // Views are looked up by the request object, so two requests with one token get two views,
        // and removing one leaves the other showing.
        var a = f.Monologues.ViewOf(first)!;
        var b = f.Monologues.ViewOf(second)!;
        Assert.NotSame(a, b);

        f.MonologueService.Remove(first);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.True(b.SceneObject.ActiveSelf);
        f.MonologueService.Remove(second);
        Assert.False(b.SceneObject.ActiveSelf);

        var blank = new MonologueTutorialData { MessageToken = " ", Position = "Top" };
        f.MonologueService.Add(blank);
        // A token of spaces gets a log line and no view, and removing that request afterwards must
        // not throw.
        Assert.Null(f.Monologues.ViewOf(blank));
        Assert.Contains(f.Ui.Log.Lines, l => l.Contains("no message token"));
        f.MonologueService.Remove(blank);
    }

    private static void ButtonDestroyed(TutorialPresenterFixture f)
    {
        var button = f.AddButton("doomed", new Vector2(300, 300));
        // Parent the pointer into the button, so both views would die with it.
        button.SceneObject.With(new PointerSettingsHolder { _settings = { ParentType = PointerParent.Target, Target = button.GetComponent<RectTransform>() } });
        var pointer = new PointerTutorialData { ButtonId = "doomed" };
        var accent = new AccentTutorialData { ButtonId = "doomed" };
        f.PointerService.Add(pointer);
        f.AccentService.Add(accent);
        var pointerView = f.Pointers.ViewOf(pointer)!;
        var frame = f.Accents.ViewOf(accent)!;
        Assert.True(TutorialViews.IsUnder(pointerView.SceneObject, button.SceneObject));
        Assert.True(TutorialViews.IsUnder(frame.SceneObject, button.SceneObject));

        // Both views sit under the button here, so they survive only if they are moved out before
        // it is destroyed. The second of frames gives later work time to run.
        SceneManager.Current.Destroy(button.SceneObject);
        f.Ui.StepSeconds(1f);
        Assert.False(pointerView.IsDestroyed);
        Assert.False(frame.IsDestroyed);
        Assert.False(pointerView.SceneObject.ActiveSelf);
        Assert.Empty(f.Spotlight.Holes);

        f.PointerService.Remove(pointer);
        f.AccentService.Remove(accent);
        var again = f.AddButton("next", new Vector2(600, 300));
        var next = new AccentTutorialData { ButtonId = "next" };
        f.AccentService.Add(next);
        // The same frame comes back for another button, which shows that it was kept for reuse in
        // working order.
        Assert.Same(frame, f.Accents.ViewOf(next));
        Assert.True(frame.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, again.VisualAccentCounter);
    }

    private static void ShortContent(TutorialPresenterFixture f)
    {
        // Two rows of 100 make 200 of content in a viewport of 300, so content minus viewport is
        // -100 and there is no distance to scroll. The position must stay at 1 whatever the row's
        // place.
        var (scroll, rows) = ScrollList(f, rowCount: 2);
        scroll.VerticalNormalizedPosition = 1f;
        var normalizer = rows[1].AddComponent(new ScrollElementNormalizer { _scrollElement = rows[1].GetComponent<RectTransform>()! }) as ScrollElementNormalizer;
        // Pushed outside the short list's viewport, it still cannot scroll anywhere.
        rows[1].GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 500f);
        normalizer!.NormalizeScroll();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        Assert.False(float.IsNaN(scroll.VerticalNormalizedPosition));
    }

    private static void DimmerLetsTheClickThrough(TutorialPresenterFixture f, Action show, Func<bool> shown)
    {
        var button = f.AddButton("go", new Vector2(400, 400));
        var clicks = 0;
        f.Ui.Buttons.OnButtonIdClick += id => clicks += id == "go" ? 1 : 0;
        // The pointer aims at go in both cases. The monologue request names no button, so there
        // the pointer is what marks the place the dimmer must leave open.
        f.PointerService.Add(new PointerTutorialData { ButtonId = "go" });
        show();
        f.Ui.StepSeconds(0.5f);
        Assert.True(shown());

        // Clicks through the UI, so a dimmer that took the hit would leave the count at 0.
        f.Ui.Click(button);
        Assert.Equal(1, clicks);

        // The second half checks the picture: the Tutorial canvas is drawn at 1920 by 1080 into a
        // recorder, and no dark rectangle may cover the button's centre.
        var centre = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        var backend = new RecordingUiBackend();
        var canvas = SceneManager.Current.ActiveScene!.RootObjects.Single(o => o.Name == "Tutorial").GetComponent<Canvas>()!;
        new UiRenderer(backend).DrawCanvas(canvas, 1920, 1080);
        // Dimmer parts are picked by their look: rectangles with alpha above 0.3 and red below
        // 0.1. NotEmpty keeps the last check from passing because nothing was drawn.
        var dims = backend.Commands.Where(c => c.Kind == UiDrawKind.Rect && c.Color.A > 0.3f && c.Color.R < 0.1f).ToList();
        Assert.NotEmpty(dims);
        Assert.DoesNotContain(dims, c => c.Rect.Contains(centre));
    }

    /// <summary>
    /// Row i starts at i * 100 and is 100 high, so 10 rows make 1000 of content under a viewport of
    /// 300, and row 8 spans 800 to 900. A frame is stepped before the list is handed over.
    /// </summary>
    internal static (ScrollRect Scroll, List<SceneObject> Rows) ScrollList(TutorialPresenterFixture f, int rowCount)
    {
        var root = f.Ui.Hud.WindowsSetupContainer.OverUI.SceneObject.Child("List")
            .With(RectTransform.At(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 300), pivot: Vector2.Zero));
        var viewport = RectTransform.At(Vector2.Zero, Vector2.Zero, new Vector2(400, 300), pivot: Vector2.Zero);
        var viewportObject = root.Child("Viewport").With(viewport).With(new RectMask2D());
        var content = new RectTransform { SizeDelta = new Vector2(0, rowCount * 100) };
        var contentObject = viewportObject.Child("Content").With(content);
        var scroll = new ScrollRect { Viewport = viewport, Content = content };
        root.With(scroll);
        var rows = new List<SceneObject>();
        for (var i = 0; i < rowCount; i++)
            rows.Add(contentObject.Child("Row" + i).With(RectTransform.At(Vector2.Zero, new Vector2(0, i * 100), new Vector2(400, 100), pivot: Vector2.Zero)));
        f.Ui.Step();
        return (scroll, rows);
    }
}
