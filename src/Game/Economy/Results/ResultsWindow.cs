/*
 * Plays the end-of-order sequence in the results window. Open puts the level bar, photos and
 * buttons back to their starting state, and the end of the opening tween starts Play. Play scores
 * the order, loads the photos alongside, then steps through the time, the quest rows, the reward
 * with the level bar, and finally the buttons and verdict. The level on show and the run counter
 * are shared by these steps: the first is seeded by Open and raised as the bar fills, the second
 * tells an outdated run to stop.
 */
using System.Globalization;
using System.Numerics;
using Restorer.App.Common;
using Restorer.Economy.Experience;
using Restorer.Economy.Orders;
using Restorer.Economy.Screenshots;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tasks;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;
using Restorer.Progress.Quests;
using Restorer.Services.Audio;
using Restorer.Services.Localization;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.Economy.Results;

/// <summary>
/// The end of an order: the time, one row per quest, the soft reward counting up beside the level bar filling from
/// where it stood before the payment, the verdict and the buttons, with the before and after photos side by side.
/// </summary>
public sealed class ResultsWindow : BaseWindow
{
    public BaseButton _continueButton = null!;
    public SceneObject _buttonsContainer = null!;
    public ScreenshotView _beforePhoto = null!;
    public ScreenshotView _afterPhoto = null!;
    public Image _progressFill = null!;
    public Text _resultName = null!;
    public Text _score = null!;
    public Text _time = null!;
    public Text _currentLevelText = null!;
    public Text _nextLevelText = null!;
    public RectTransform _scoreViewsContainer = null!;
    public List<RectTransform> _animationTargets = new();
    /// <summary>
    /// OutBack carries the scale past 1 before it settles there, so the buttons pop rather than
    /// just grow.
    /// </summary>
    public TweenSettings<Vector3> _buttonScaleSettings = new() { StartValue = new Vector3(0.6f), EndValue = Vector3.One, Duration = 0.3f, Ease = Ease.OutBack };
    public BaseButton? _moreButton;

    private const string _timeToken = "time";
    private const string _awesomeToken = "awesome";
    private const string _goodToken = "good";

    private readonly List<ScoreView> _views = new();
    private QuestService _quests = null!;
    private OrdersService _orders = null!;
    private ITranslator _translator = null!;
    private ScoreViewFactory _scoreViewFactory = null!;
    private ResultsConfiguration _configuration = null!;
    private ResultService _results = null!;
    private IWindowsService _windows = null!;
    private OrdersConfiguration _ordersConfiguration = null!;
    private ExperienceService _experience = null!;
    private IAudioService _audio = null!;
    private ScreenshotService _screenshots = null!;
    /// <summary>
    /// Set by Open and raised by the bar's callbacks, so it can lag behind the experience service's
    /// level while the bar is filling.
    /// </summary>
    private int _currentLevel;
    /// <summary>
    /// Number of the latest Play call. A run compares its own copy with this after its waits to
    /// learn whether a newer one has taken over.
    /// </summary>
    private int _run;
    private bool _started;

    /// <summary>The rows on show, in quest order.</summary>
    public IReadOnlyList<ScoreView> Views => _views;

    /// <summary>The level the bar shows.</summary>
    public int CurrentLevel => _currentLevel;

    /// <summary>True once the last run of the sequence has shown the buttons.</summary>
    public bool ButtonsShown { get; private set; }

    /// <summary>How many times the bar passed a level while animating, in this window's life.</summary>
    public int LevelUpsShown { get; private set; }

    [Inject]
    public void Construct(QuestService quests, OrdersService orders, ITranslator translator, ScoreViewFactory scoreViewFactory,
        ResultsConfiguration configuration, ResultService results, IWindowsService windows, OrdersConfiguration ordersConfiguration,
        ExperienceService experience, IAudioService audio, ScreenshotService screenshots)
    {
        _quests = quests;
        _orders = orders;
        _translator = translator;
        _scoreViewFactory = scoreViewFactory;
        _configuration = configuration;
        _results = results;
        _windows = windows;
        _ordersConfiguration = ordersConfiguration;
        _experience = experience;
        _audio = audio;
        _screenshots = screenshots;
    }

    protected override void Awake()
    {
        base.Awake();
        _continueButton.OnClick += GoHome;
        if (_moreButton != null) _moreButton.OnClick += ShowMore;
    }

    protected override void Start() => Prepare();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _continueButton.OnClick -= GoHome;
        if (_moreButton != null) _moreButton.OnClick -= ShowMore;
    }

    public override void Open()
    {
        Prepare();
        base.Open();
        ButtonsShown = false;
        _buttonsContainer.SetActive(false);
        _beforePhoto.HideImmediate();
        _afterPhoto.HideImmediate();
        // Once paid, the bar starts from where it stood before the payment, on every opening.
        var scored = _results.IsScored;
        _progressFill.FillAmount = scored ? _results.NormalizedExpDeltaBeforePayment : _experience.NormalizedExpDelta;
        _currentLevel = scored ? _results.LevelBeforePayment : _experience.Level;
        WriteLevels();
        _score.Value = "0";
    }

    /// <summary>
    /// Play starts from the tween's completion, after the base callback, so no row or bar moves
    /// while the window is still scaling up from 0.3.
    /// </summary>
    protected override void OpenAnimation(Action callback)
        => WindowTweens.OpenScaleTween(_animationTargets, UseUnscaledTime, () =>
        {
            callback();
            Play().Forget();
        }, 0.3f, 1f);

    protected override void CloseAnimation(Action callback)
        => WindowTweens.CloseScaleTween(_animationTargets, UseUnscaledTime, callback, 1f, 0.3f);

    /// <summary>The whole sequence; whatever step fails, it ends by showing the buttons so the player can leave.</summary>
    public async Task Play()
    {
        // Closing and reopening starts a new run; the older one stops at its next step and leaves the window to it.
        var run = ++_run;
        try
        {
            // Comes first because later steps read its results: the soft reward in
            // ProcessScoreCircle and the total score in ShowVerdict.
            _results.CalculateScore();
            // Not awaited, so slow photo work does not hold up the rows, and a failure in it does
            // not reach the catch below.
            ShowScreenshots().Forget();
            CreateScoreViews();
            await ShowTime();
            if (run != _run) return;
            await AnimateViews();
            if (run != _run) return;
            await ProcessScoreCircle();
        }
        catch (Exception e)
        {
            Log.Default.E($"The results sequence stopped early: {e.Message}");
        }
        finally
        {
            // The early returns above pass through here too. The check keeps an outdated run from
            // showing the buttons in the middle of a newer one.
            if (run == _run) await ShowButtons();
        }
    }

    public async Task ShowScreenshots()
    {
        // The after photo is taken only when the current order has no record of one, so reopening
        // the window reuses the existing photo.
        if (!_screenshots.HasScreenshot(ScreenshotType.After)) await _results.MakeResultPhoto();
        var before = _screenshots.LoadScreenshot(ScreenshotType.Before);
        var after = _screenshots.LoadScreenshot(ScreenshotType.After);
        // Both loads are already running, so they overlap; the awaits below only pick up finished
        // results.
        await Task.WhenAll(before, after);
        // The window can be destroyed while the photos load, and its views must not be touched
        // after that.
        if (SceneObject.IsDestroyed) return;
        _beforePhoto.SetPhoto(await before);
        _afterPhoto.SetPhoto(await after);
        _beforePhoto.ShowImmediate();
        _afterPhoto.ShowImmediate();
    }

    public void CreateScoreViews()
    {
        // Rows of an earlier run go back to the pool first, so replaying the sequence does not
        // stack a second set.
        foreach (var view in _views) _scoreViewFactory.Release(view);
        _views.Clear();
        foreach (var quest in _quests.Quests ?? Array.Empty<Quest>())
        {
            var view = _scoreViewFactory.Create();
            view.Setup(quest.GetDescription(), quest.Progress, quest.Target);
            var rect = view.GetComponent<RectTransform>();
            view.Transform.SetParent(_scoreViewsContainer.Transform, worldPositionStays: false);
            view.Transform.LocalScale = Vector3.One;
            view.Transform.LocalPosition = Vector3.Zero;
            if (rect != null) rect.AnchoredPosition = Vector2.Zero;
            _views.Add(view);
            // Leaves the row inactive with zero alpha until AnimateViews reaches it.
            view.Hide();
        }
    }

    public async Task ShowTime()
    {
        if (_orders.CurrentOrder is not { } order) return;
        // The cast drops fractions of a second. 125 seconds reads 02:05, and minutes are not
        // carried into hours, so 3725 seconds reads 62:05.
        var seconds = (int)order.Data.CompletionPeriod;
        _time.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1:00}:{2:00}", _translator.Translate(_timeToken), seconds / 60, seconds % 60);
        _time.SceneObject.SetActive(true);
        // Unscaled, so the wait still ends when the game's time scale is zero.
        await GameTask.Delay(_configuration.ScoreViewTweenDelay, unscaled: true);
    }

    public async Task AnimateViews()
    {
        foreach (var view in _views)
        {
            // The row's own delay comes on top of the loop's wait. With the default 0.2, sibling
            // index 0 shows at once and index 2 starts fading 0.4 seconds after its turn.
            view.Play(_configuration.ScoreViewTweenDelay * view.Transform.GetSiblingIndex());
            await GameTask.Delay(_configuration.ScoreViewTweenDelay + view.AlphaTime, unscaled: true);
        }

        // Gives the last row's delayed fade extra time before the reward starts counting.
        if (_views.Count > 0) await GameTask.Delay(_configuration.ScoreViewTweenDelay + _views[0].AlphaTime, unscaled: true);
    }

    public async Task ProcessScoreCircle()
    {
        var sequence = Tween.Sequence().SetLink(this);
        var reward = (float)_results.SoftReward;
        // The count runs on floats and may show fractions on the way; the completion callback
        // writes the reward from its own value.
        _ = sequence.Join(Tween.To(() => 0f, v => _score.Value = v.ToString("G", CultureInfo.InvariantCulture), reward, _configuration.SoftFillTime)
            .OnComplete(() => _score.Value = _results.SoftReward.ToString(CultureInfo.InvariantCulture)));
        // Joined, so the bar fills alongside the counting reward and the await below covers both.
        _ = sequence.Join(GetExpTween());
        await sequence.AsTask();
    }

    /// <summary>The bar's fills: to full once per level gained, each with its level-up, then to the new share.</summary>
    public Sequence GetExpTween()
    {
        var sequence = Tween.Sequence();
        // Counted once, before any callback raises the shown level. Going from 3 to 5 gives two
        // fills to full and one to the new share, 3 seconds at the default fill time.
        var gained = _experience.Level - _currentLevel;
        // A shown level above the real one yields an empty sequence and leaves the bar as it is.
        if (gained < 0) return sequence;
        for (var i = 0; i < gained; i++)
        {
            sequence.Append(Fill(1f).OnComplete(() =>
            {
                _currentLevel++;
                WriteLevels();
                // Empties the bar so that the next fill covers the new level from its beginning.
                _progressFill.FillAmount = 0f;
                LevelUpsShown++;
                _audio.CreateLocalSound(SoundType.LevelUp).Play();
            }));
        }

        var last = Fill(_experience.NormalizedExpDelta);
        if (gained > 0)
        {
            last.OnComplete(() =>
            {
                // Read on completion, so the labels end on the experience service's level whatever
                // the steps counted.
                _currentLevel = _experience.Level;
                WriteLevels();
            });
        }

        sequence.Append(last);
        return sequence;
    }

    public async Task ShowButtons()
    {
        try
        {
            await GameTask.Delay(_configuration.ButtonShowDelay, unscaled: true);
        }
        finally
        {
            // In a finally block so that a failed delay still brings up the buttons, unless the
            // window is gone.
            if (!SceneObject.IsDestroyed)
            {
                _buttonsContainer.SetActive(true);
                ButtonsShown = true;
                var target = _buttonsContainer.Transform;
                _ = Tween.To(() => target.LocalScale, s => target.LocalScale = s, _buttonScaleSettings).SetLink(_buttonsContainer);
                ShowVerdict();
            }
        }
    }

    public void GoHome() => _results.ReturnToOffice();

    public void ShowMore() => _windows.Open<ScreenshotWindow>();

    private void ShowVerdict()
    {
        // Without a current order, or a preset for its difficulty, the verdict label keeps the
        // text it had.
        if (_orders.CurrentOrder is not { } order) return;
        var preset = _ordersConfiguration.Difficult.FirstOrDefault(p => p.Type == order.Data.Difficult);
        if (preset == null) return;
        // The threshold is inclusive: a total score equal to it earns the better verdict.
        _resultName.Value = _translator.Translate(_results.TotalScore >= preset.Result.Threshold ? _awesomeToken : _goodToken);
    }

    /// <summary>
    /// Each fill lasts the same time whatever the distance, so a small gain moves the bar more
    /// slowly than a whole level.
    /// </summary>
    private Tween Fill(float to) => Tween.To(() => _progressFill.FillAmount, f => _progressFill.FillAmount = f, to, _configuration.ExpFillTime);

    private void WriteLevels()
    {
        _currentLevelText.Value = _currentLevel.ToString(CultureInfo.InvariantCulture);
        _nextLevelText.Value = (_currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    }

    // The first start resets the labels once, even when Open runs before Start.
    private void Prepare()
    {
        // Without this guard, a Start arriving after Open would hide the buttons and clear the
        // score and verdict again.
        if (_started) return;
        _started = true;
        _buttonsContainer.SetActive(false);
        _score.Value = "0";
        _resultName.Value = "";
    }
}
