using Restorer.Economy.Orders;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Progress.Quests;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;
using Restorer.World.Modes;

namespace Restorer.Economy.Results;

/// <summary>
/// Shown in an order once every important quest is done. The first press completes, scores and pays the order in
/// one step; every press opens the results window, so pressing again or reopening pays nothing more.
/// </summary>
public sealed class ResultButton : Behaviour
{
    public BaseButton _button = null!;
    public CanvasGroup _canvasGroup = null!;

    private OrdersService _orders = null!;
    private QuestService _quests = null!;
    private IWindowsService _windows = null!;
    private ModeFacade _mode = null!;
    private ResultService _results = null!;
    private bool _subscribed;
    private bool _started;

    /// <summary>True while the player can see and press the button.</summary>
    public bool IsShown => _canvasGroup.Alpha > 0f && _canvasGroup.Interactable;

    [Inject]
    public void Construct(OrdersService orders, QuestService quests, IWindowsService windows, ModeFacade mode, ResultService results)
    {
        _orders = orders;
        _quests = quests;
        _windows = windows;
        _mode = mode;
        _results = results;
    }

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        if (_mode.ModeType == ModeType.Shelter)
        {
            SceneObject.SetActive(false);
            return;
        }

        Hide();
        if (_quests.IsReady) Setup();
        else _quests.OnReady += Setup;
    }

    public void Setup()
    {
        _quests.OnReady -= Setup;
        if (_subscribed) return;
        _subscribed = true;
        _button.OnClick += CompleteOrder;
        _quests.OnImportantCompleted += ShowOnImportant;
        if (_quests.IsAllImportantQuestsCompleted) Show();
        else Hide();
    }

    public void Show()
    {
        _canvasGroup.Alpha = 1f;
        _canvasGroup.Interactable = true;
        _canvasGroup.BlocksRaycasts = true;
    }

    public void Hide()
    {
        _canvasGroup.Alpha = 0f;
        _canvasGroup.Interactable = false;
        _canvasGroup.BlocksRaycasts = false;
    }

    /// <summary>Scores and pays the current order if it is still active, then opens the results.</summary>
    public void CompleteOrder()
    {
        if (_orders.CurrentOrder is { Data.Status: OrderStatus.Active }) _results.CalculateScore();
        if (!_windows.IsOpen<ResultsWindow>()) _windows.Open<ResultsWindow>();
    }

    protected override void OnDestroy()
    {
        if (_quests == null) return;
        _quests.OnReady -= Setup;
        _quests.OnImportantCompleted -= ShowOnImportant;
        if (_button != null) _button.OnClick -= CompleteOrder;
    }

    private void ShowOnImportant(Quest quest)
    {
        if (_quests.IsAllImportantQuestsCompleted) Show();
    }
}
