using Restorer.Engine.Injection;
using Restorer.Services.Input;
using Restorer.Services.Pause;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.Progress.Tutorials;

/// <summary>
/// One step of a running tutorial: holds the constraints its element asks for, closes windows by its policy,
/// and completes when its condition (or its kind's own act) completes.
/// </summary>
public abstract class TutorialStep
{
    private IPauseService _pauseService = null!;
    private IButtonService _buttonService = null!;
    private IInputService _inputService = null!;
    private bool _isConstrainsEnabled;
    private bool _holdsAllowedButtons;
    private bool _isCompleted;
    private readonly TutorialElem _config;

    protected TutorialStep(TutorialElem config) => _config = config;

    /// <summary>The scene's windows, for the kinds that open and close them.</summary>
    protected IWindowsService WindowService { get; private set; } = null!;

    public TutorialCondition? Condition { get; private set; }

    public event Action<TutorialStep>? Completed;

    public int Order => _config.Order;

    public float StartDelay => _config.StartDelay;

    public List<string> AllowedButtons => _config.AllowedButtonsList;

    /// <summary>True once the step has completed; a condition met at once completes it inside <see cref="Start"/>.</summary>
    protected bool IsCompleted => _isCompleted;

    internal bool HasAnyConstraint =>
        _config.PauseTime || _config.PauseSave || _config.PauseInteractions || _config.PauseInput || AllowedButtons.Count > 0;

    internal bool IsPopupShouldBlocked => _config.ForcePopupBlock || HasAnyConstraint;

    [Inject]
    public void Construct(IPauseService pauseService, IButtonService buttonService, IWindowsService windowsService, IInputService input)
    {
        _pauseService = pauseService;
        _buttonService = buttonService;
        WindowService = windowsService;
        _inputService = input;
    }

    /// <summary>
    /// Called as the step's cluster begins: steps after the first order hold their constraints from here,
    /// through their start delay; then windows close by the step's policy.
    /// </summary>
    public void PreStart(bool isFirstStep, bool isLaunchStep)
    {
        if (!isFirstStep) EnableConstraints();
        if (_config.CloseWindowData.Close) CloseWindows();
    }

    public virtual void Start()
    {
        HoldAllowedButtons(true);
        EnableConstraints();
        CreateCompleteCondition();
    }

    /// <summary>Releases everything the step holds; safe on a step that never started.</summary>
    public virtual void Dispose()
    {
        HoldAllowedButtons(false);
        DisableConstraints();
        ClearCondition();
    }

    public virtual void Continue()
    {
        HoldAllowedButtons(true);
        EnableConstraints();
        Condition?.Continue();
    }

    public virtual void Pause()
    {
        HoldAllowedButtons(false);
        DisableConstraints();
        Condition?.Pause();
    }

    protected void Complete()
    {
        if (_isCompleted) return;
        _isCompleted = true;
        ClearCondition();
        Completed?.Invoke(this);
    }

    // The allow-list is counted per id across steps, so a step takes back only what it put there.
    private void HoldAllowedButtons(bool hold)
    {
        if (hold == _holdsAllowedButtons) return;
        _holdsAllowedButtons = hold;
        if (hold) _buttonService.AppendAllowedButtonIds(AllowedButtons);
        else _buttonService.RemoveAllowedButtonIds(AllowedButtons);
    }

    private void EnableConstraints()
    {
        if (_isConstrainsEnabled) return;
        _isConstrainsEnabled = true;
        if (IsPopupShouldBlocked) WindowService.BlockPopupPool();
        foreach (var kind in PauseKinds()) _pauseService.Pause(kind);
    }

    private void DisableConstraints()
    {
        if (!_isConstrainsEnabled) return;
        _isConstrainsEnabled = false;
        if (IsPopupShouldBlocked) WindowService.UnlockPopupPool();
        foreach (var kind in PauseKinds()) _pauseService.Continue(kind);
    }

    private IEnumerable<PauseType> PauseKinds()
    {
        if (_config.PauseTime) yield return PauseType.Time;
        if (AllowedButtons.Count > 0) yield return PauseType.UIInput;
        if (_config.PauseSave) yield return PauseType.Save;
        if (_config.PauseInput) yield return PauseType.Input;
        if (_config.PauseInteractions) yield return PauseType.Interactions;
    }

    private void CloseWindows()
    {
        var policy = _config.CloseWindowData;
        if (!policy.Close) return;
        if (policy.ExcludeIds.Count > 0) WindowService.CloseAll(policy.ExcludeIds);
        else if (policy.Ids.Count > 0)
            foreach (var id in policy.Ids) WindowService.CloseById(id);
        else WindowService.CloseAll();
    }

    private void CreateCompleteCondition()
    {
        TutorialCondition? condition = _config.CompleteCondition switch
        {
            TutorialCompleteCondition.None => null,
            TutorialCompleteCondition.Button => new ButtonTutorialCondition(_buttonService, _config.ConditionJSON),
            TutorialCompleteCondition.Timer => new TimerCompleteCondition(_config.ConditionJSON),
            TutorialCompleteCondition.Look => new LookCompleteCondition(_inputService, _config.ConditionJSON),
            TutorialCompleteCondition.Movement => new MovementCompleteCondition(_inputService, _config.ConditionJSON),
            _ => throw new InvalidOperationException($"Tutorial step of order {Order}: condition {_config.CompleteCondition} is not supported"),
        };
        if (condition == null) return;
        Condition = condition;
        condition.OnComplete += Complete;
        condition.Initialize();
    }

    private void ClearCondition()
    {
        if (Condition == null) return;
        var condition = Condition;
        Condition = null;
        condition.OnComplete -= Complete;
        condition.Dispose();
    }
}
