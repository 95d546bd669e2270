namespace Restorer.UI.Buttons;

/// <summary>A button that makes a deal, a purchase-like act that succeeds or fails, in one step or all at once.</summary>
public class BaseDealButton : BaseButton
{
    public DealType _dealType = DealType.OneStep;

    public bool IsAutoUpdatable { get; private set; } = true;

    public event Action<DealType, bool>? OnDeal;

    public void CompleteDeal() => OnDeal?.Invoke(_dealType, true);

    public void FailDeal() => OnDeal?.Invoke(_dealType, false);

    public void SetDealType(DealType type) => _dealType = type;

    public void BlockAutoUpdateInteraction() => IsAutoUpdatable = false;

    public void UnlockAutoUpdateInteraction()
    {
        IsAutoUpdatable = true;
        AutoUpdateInteraction();
    }

    /// <summary>Recomputes whether the deal can be made (from the player's balance, in a derived button).</summary>
    public virtual void AutoUpdateInteraction()
    {
    }
}
