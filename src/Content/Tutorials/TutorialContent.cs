/*
 * Builds the tutorial layer of a scene and the small tutorial extras that sit on single buttons.
 * Build creates the canvas and adds its children from back to front: accent, monologue, then
 * pointer, so the order of those blocks is the drawing order. Each presenter gets its container,
 * its view template and its defaults, and all three are attached to the canvas. AddUnlockAnimation
 * and AddIdleHint work apart from that canvas and add children to a button they are given. Pointer
 * builds the arrow for both the pointer template and the idle hint.
 */
using System.Numerics;
using Restorer.Content.Office;
using Restorer.Content.UI;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Progress.Tutorials;
using Restorer.World.Gameplay;

namespace Restorer.Content.Tutorials;

/// <summary>
/// The tutorial canvas of a gameplay scene, above the HUD: the accent dimmer and idle frames, the monologue dimmer and
/// positions above it, so a monologue is never dimmed, and the pointers on top of everything.
/// </summary>
public static class TutorialContent
{
    /// <summary>Above the HUD and its windows, below the loading screen.</summary>
    public const int SortOrder = 20;

    /// <summary>The named places a monologue can show at.</summary>
    public static readonly string[] PositionIds = { "Top", "Center", "Bottom", "Left", "Right" };

    /// <summary>
    /// Shared by both dimmers: a dark tint at 60% opacity.
    /// </summary>
    private static readonly Color Dim = new(0.02f, 0.04f, 0.07f, 0.6f);
    private static readonly Color Frame = Color.FromHex("#F2B84B");

    /// <summary>
    /// Builds the canvas and stores the three presenters in the scope's fields.
    /// </summary>
    public static void Build(Scene scene, BaseGameplayScope scope)
        => (scope._monologuePresenter, scope._pointerPresenter, scope._accentPresenter) = Build(scene);

    public static (MonologuePresenter Monologue, PointerPresenter Pointer, AccentPresenter Accent) Build(Scene scene)
    {
        // Offsets and sizes below are in units of a 1920 by 1080 reference screen, scaled evenly
        // between width and height.
        var canvas = scene.CreateObject("Tutorial")
            .With(new Canvas { SortOrder = SortOrder })
            .With(new CanvasScaler { ReferenceResolution = new Vector2(1920f, 1080f), MatchWidthOrHeight = 0.5f });

        var (accentDim, accentGroup) = Dimmer(canvas, "AccentBackground");
        var accentIdle = canvas.Child("AccentContainer").With(RectTransform.Stretch());
        var accent = new AccentPresenter
        {
            _background = accentDim,
            _backgroundGroup = accentGroup,
            _container = accentIdle.GetComponent<RectTransform>()!,
            _viewPrefab = AccentTemplate(),
            _defaultSettings = new AccentSettings { HorizontalOffset = 12f, VerticalOffset = 12f },
        };

        // Added after the accent objects, so this dimmer covers them, while the positions that
        // follow lie above it.
        var (monologueDim, monologueGroup) = Dimmer(canvas, "MonologueBackground");
        var positions = canvas.Child("MonologuePositions").With(RectTransform.Stretch());
        var monologue = new MonologuePresenter
        {
            _background = monologueDim,
            _backgroundGroup = monologueGroup,
            _monologePrefab = MonologueTemplate(),
        };
        // Each id becomes an empty rect and an entry in the presenter's list. An id added to
        // PositionIds also needs a case in Place, or it lands in the centre.
        foreach (var id in PositionIds)
        {
            positions.Child(id).With(out RectTransform rect);
            Place(rect, id);
            monologue._positions.Add(new MonologuePosition { PositionId = id, Container = rect });
        }

        var monologueIdle = canvas.Child("MonologueContainer").With(RectTransform.Stretch());
        monologue._container = monologueIdle.GetComponent<RectTransform>()!;

        // Stays the last child, so that pointers are drawn over both dimmers and the monologue.
        var pointerIdle = canvas.Child("PointerContainer").With(RectTransform.Stretch());
        var pointer = new PointerPresenter
        {
            _container = pointerIdle.GetComponent<RectTransform>()!,
            _viewPrefab = PointerTemplate(),
            // Points down at the button from above it and keeps up with it as windows animate.
            _defaultSettings = new PointerSettings { ParentType = PointerParent.None, Follow = true, Offset = new Vector2(0f, -92f) },
        };

        canvas.With(monologue).With(accent).With(pointer);
        return (monologue, pointer, accent);
    }

    /// <summary>
    /// A lock over a button that its content keeps locked until a tutorial opens it: the overlay and the lock are
    /// hidden until the animation plays, and block the button's clicks only while it plays.
    /// </summary>
    public static UnlockTutorialAnimation AddUnlockAnimation(SceneObject button)
    {
        var overlay = new Image { Sprite = OfficeUi.Panel(20), Type = ImageType.Sliced, Color = new Color(0.02f, 0.04f, 0.07f, 1f) };
        // The overlay stretches over the whole button, and the lock is its child, so switching off
        // this one object hides both.
        var block = button.Child("UnlockBlock").With(RectTransform.Stretch()).With(overlay);
        var lockRect = RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 60f));
        // The lock ignores raycasts, which leaves the overlay as the only part here that can catch
        // a click.
        block.Child("Lock").With(lockRect).With(new Image { Sprite = TutorialSprites.Lock(), Color = Frame, RaycastTarget = false, PreserveAspect = true });
        var animation = new UnlockTutorialAnimation { _blockObject = block, _background = overlay, _lock = lockRect };
        button.AddComponent(animation);
        return animation;
    }

    /// <summary>
    /// Makes a full-screen dimmer that starts fully transparent. The image and its group are both
    /// returned, because the presenter needs the group to fade it in.
    /// </summary>
    private static (CutoutImage Image, CanvasGroup Group) Dimmer(SceneObject canvas, string name)
    {
        var image = new CutoutImage { Color = Dim };
        var group = new CanvasGroup { Alpha = 0f, Interactable = false };
        canvas.Child(name).With(RectTransform.Stretch()).With(group).With(image);
        return (image, group);
    }

    /// <summary>
    /// Anchors a monologue position to an edge or the centre of the screen.
    /// </summary>
    private static void Place(RectTransform rect, string id)
    {
        // Y grows downward from the top, so offsets from the bottom and right edges are negative.
        // With a centred pivot, "Left" spans 70 to 690 across, and "Right" mirrors it. "Center"
        // has no case of its own and uses the default.
        var (anchor, position, size) = id switch
        {
            "Top" => (new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(1000f, 190f)),
            "Bottom" => (new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1000f, 190f)),
            "Left" => (new Vector2(0f, 0.5f), new Vector2(380f, 0f), new Vector2(620f, 260f)),
            "Right" => (new Vector2(1f, 0.5f), new Vector2(-380f, 0f), new Vector2(620f, 260f)),
            _ => (new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 220f)),
        };
        // With both anchors at one point, SizeDelta is the plain size and not a difference from
        // the parent's size.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    /// <summary>
    /// The card stretches to fill its parent, so the chosen position decides its size.
    /// </summary>
    private static MonologueView MonologueTemplate()
    {
        var root = SceneObject.CreateTemplate("MonologueView");
        var rect = RectTransform.Stretch();
        root.With(rect).With(new Image { Sprite = OfficeUi.Panel(), Type = ImageType.Sliced, Color = OfficeUi.Card, RaycastTarget = false })
            .With(new Outline { EffectColor = new Color(0f, 0f, 0f, 0.35f), EffectDistance = new Vector2(3f, 3f) });
        root.Child("Stripe").With(Stripe(new RectTransform()))
            .With(new Image { Color = OfficeUi.Accent, RaycastTarget = false });
        var text = OfficeUi.Label(OfficeUi.Regular, 34f, OfficeUi.Ink, TextAnchor.MiddleLeft, wrap: true);
        // Text shrinks from 34 down to 18 at the least to fit the card, since the positions differ
        // in width and height.
        text.AutoSize = true;
        text.MinSize = 18f;
        text.MaxSize = 34f;
        text.RaycastTarget = false;
        var textRect = RectTransform.Stretch();
        // Negative deltas inset the text. With a centred pivot the shift of 8 makes the left
        // margin 50 and the right 34, so the text clears the stripe, which ends at 36.
        textRect.SizeDelta = new Vector2(-84f, -44f);
        textRect.AnchoredPosition = new Vector2(8f, 0f);
        root.Child("Message").With(textRect).With(text);
        var view = new MonologueView { _rectTransform = rect, _message = text };
        root.With(view);
        return view;
    }

    /// <summary>
    /// Pins a bar to the card's left side. Anchored over the full height with its pivot at the top
    /// left, it starts 18 down and is 36 shorter than the card, so 18 is also left below: on a card
    /// 190 high the bar is 154.
    /// </summary>
    private static RectTransform Stripe(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(14f, -36f);
        rect.AnchoredPosition = new Vector2(22f, 18f);
        return rect;
    }

    /// <summary>
    /// The size of 100 is only a starting value; the sliced sprite keeps its line even at other
    /// sizes.
    /// </summary>
    private static AccentView AccentTemplate()
    {
        var root = SceneObject.CreateTemplate("AccentView");
        var rect = RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        root.With(rect).With(new Image { Sprite = TutorialSprites.Frame(), Type = ImageType.Sliced, Color = Frame, RaycastTarget = false });
        var view = new AccentView { _rectTransform = rect };
        root.With(view);
        return view;
    }

    private static PointerView PointerTemplate() => Pointer(SceneObject.CreateTemplate("PointerView"));

    /// <summary>
    /// An idle hint over <paramref name="button"/>: a pointer at it that shows now and then while the player is left
    /// to themselves. Returns the object whose components the scene's scope must inject.
    /// </summary>
    public static SceneObject AddIdleHint(SceneObject button)
    {
        var holder = button.Child("IdleHint").With(RectTransform.Stretch());
        var pointer = Pointer(holder.Child("Pointer"));
        // Lifts the arrow above the button, by the same 92 units as the presenter's default. Its
        // tip is about 44 below its own centre, so it ends about 48 above the button's centre.
        pointer._rectTransform.AnchoredPosition = new Vector2(0f, -92f);
        var hint = new HintPointerView { _pointerView = pointer };
        holder.With(hint).With(new IdleHintReadiness { _hint = hint });
        return holder;
    }

    /// <summary>
    /// Puts the pointer on the given object in two levels: the outer rect holds the place and the
    /// inner "View" holds the pictures.
    /// </summary>
    private static PointerView Pointer(SceneObject root)
    {
        var rect = RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96f, 96f));
        root.With(rect);
        var arrow = TutorialSprites.Arrow();
        var viewRect = RectTransform.Stretch();
        var shadow = new Image { Sprite = arrow, Color = new Color(0f, 0f, 0f, 0.45f), RaycastTarget = false, PreserveAspect = true };
        var shadowRect = RectTransform.Stretch();
        // Shifts the dark copy 4 right and 5 down so it shows as a shadow behind the arrow.
        shadowRect.AnchoredPosition = new Vector2(4f, 5f);
        var image = new Image { Sprite = arrow, Color = Frame, RaycastTarget = false, PreserveAspect = true };
        var view = root.Child("View").With(viewRect);
        // The shadow is added first so that the arrow is drawn over it.
        view.Child("Shadow").With(shadowRect).With(shadow);
        view.Child("Arrow").With(RectTransform.Stretch()).With(image);
        var pointer = new PointerView
        {
            _rectTransform = rect,
            _view = viewRect,
            _maskImage = shadow,
            _image = image,
            _defaultSprite = arrow,
            _flipSprite = TutorialSprites.ArrowUp(),
        };
        // The bob targets the inner rect, so it doesn't compete with code that positions the outer
        // one, as AddIdleHint does.
        root.With(pointer).With(new PointerBob { _target = viewRect });
        return pointer;
    }
}
