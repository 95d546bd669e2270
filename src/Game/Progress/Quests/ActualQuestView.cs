/*
 * Follows the quest service and mirrors its actual quest in the HUD banner. It needs both the
 * injected service and an enabled object, which may come in either order, so Construct and
 * OnEnable both try to subscribe and the later one succeeds. A new quest updates the texts and
 * then animates the background to fit them; no quest, or all completed, hides the button. The
 * subscriptions last until OnDestroy, through any disabling in between.
 */
using R3;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.Progress.Quests;

/// <summary>
/// The HUD banner of the quest to do now: its description and progress, a flying text on every counted event,
/// an arrow on every completion; a tap opens the quest list.
/// </summary>
public sealed class ActualQuestView : Behaviour
{
    public BaseButton _button = null!;
    public RectTransform _background = null!;
    public SceneObject _questObject = null!;
    public SceneObject? _allCompletedObject;
    public Text _description = null!;
    public Text _progress = null!;
    public float _widthPadding = 50f;
    public float _tweenDuration = 0.5f;
    public float _widthScaleFactor = 1.05f;
    public Ease _ease = Tween.DefaultEase;
    public CompleteArrow _completeArrow = null!;
    public FlowText _flowText = null!;

    private Tween? _tween;
    private QuestService? _questService;
    private IWindowsService? _windowsService;
    private IDisposable? _actualSubscription;

    /// <summary>The quest the banner shows; null while hidden.</summary>
    public Quest? Shown { get; private set; }

    /// <summary>The width the banner's background is heading for.</summary>
    public float TargetWidth { get; private set; }

    [Inject]
    public void Construct(QuestService questService, IWindowsService windowsService)
    {
        _questService = questService;
        _windowsService = windowsService;
        // If the object was enabled before injection, OnEnable found no service and did nothing,
        // so the subscription has to be made here.
        if (IsActiveAndEnabled) Subscribe();
    }

    protected override void Awake() => _button.OnClick += OpenQuestWindow;

    protected override void OnEnable() => Subscribe();

    protected override void OnDestroy()
    {
        _button.OnClick -= OpenQuestWindow;
        _actualSubscription?.Dispose();
        // The service may never have been injected. Removing a handler that was not added does
        // nothing, so no further check is needed.
        if (_questService != null)
        {
            _questService.OnCompleted -= OnCompleted;
            _questService.OnAllCompleted -= AllCompletedState;
            _questService.OnProgressed -= OnProgressed;
        }

        _tween?.Stop();
    }

    private void Subscribe()
    {
        // The stored subscription doubles as the flag for all four, so enabling the banner again
        // does not add the handlers twice.
        if (_actualSubscription != null || _questService == null) return;
        _questService.OnCompleted += OnCompleted;
        _questService.OnAllCompleted += AllCompletedState;
        _questService.OnProgressed += OnProgressed;
        _actualSubscription = _questService.ActualQuest.Subscribe(VisualizeQuest);
    }

    private void VisualizeQuest(Quest? quest)
    {
        if (quest == null)
        {
            AllCompletedState();
            return;
        }

        Shown = quest;
        _description.Value = quest.GetDescription();
        _progress.Value = quest.GetProgressText();
        _button.SceneObject.SetActive(true);
        _allCompletedObject?.SetActive(false);
        _questObject.SetActive(true);
        // Measured after both texts are set, since the width comes from them. With the default
        // factor and padding, texts 100 and 40 wide give 105 + 42 + 50 = 197.
        ChangeWidth(Width(_description) + Width(_progress) + _widthPadding);
    }

    private void AllCompletedState()
    {
        Shown = null;
        _button.SceneObject.SetActive(false);
    }

    private float Width(Text label) => label.PreferredWidth * _widthScaleFactor;

    private void ChangeWidth(float width)
    {
        TargetWidth = width;
        // A running tween would go on pulling the background towards the old width.
        _tween?.Stop();
        var background = _background;
        // The rectangle's width is its size delta plus what the anchors contribute, so that part
        // is subtracted from the wanted width. At width 300 with a delta of 100 the anchors give
        // 200, and a wanted width of 350 sets the delta to 150.
        _tween = Tween.To(() => background.Rect.Width, w => background.SizeDelta = background.SizeDelta with { X = w - (background.Rect.Width - background.SizeDelta.X) },
                width, _tweenDuration)
            .SetEase(_ease)
            .SetLink(this);
    }

    /// <summary>
    /// Builds the flying text from the quest that progressed, which need not be the one the banner
    /// shows.
    /// </summary>
    private void OnProgressed(Quest quest) => _flowText.Play(quest.GetDescription() + " " + quest.GetProgressText() + " +1");

    private void OnCompleted(Quest quest) => _completeArrow.Play();

    private void OpenQuestWindow() => _windowsService?.Open<QuestWindow>();
}
