/*
 * Shows quest progress as a snapshot: HouseUnlockTrigger opens the window and then calls Setup,
 * which reads the injected service's count once. Quests completed while the window stays open do
 * not change the text until Setup runs again.
 */
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.UI;
using Restorer.UI.Windows;

namespace Restorer.Economy.Content;

/// <summary>Says how many quests are completed over all orders against the number that opens this part of the house.</summary>
public sealed class HouseUnlockWindow : BaseWindow
{
    public Text _amountText = null!;
    public List<RectTransform> _animationTargets = new();

    private HouseUnlockService _service = null!;
    private int _questsAmount;

    public int QuestsAmount => _questsAmount;

    [Inject]
    public void Construct(HouseUnlockService service) => _service = service;

    public void Setup(int questsAmount)
    {
        _questsAmount = questsAmount;
        // With 12 quests completed and 1000 required this gives "12 / 1000"; the count is not
        // capped at the requirement.
        _amountText.Value = string.Format("{0} / {1}", _service.Count, questsAmount);
    }

    protected override void OpenAnimation(Action callback)
        => WindowTweens.OpenScaleTween(_animationTargets, UseUnscaledTime, callback, 0.3f, 1f);

    protected override void CloseAnimation(Action callback)
        => WindowTweens.CloseScaleTween(_animationTargets, UseUnscaledTime, callback, 1f, 0.3f);
}
