using Restorer.App.Common;

namespace Restorer.Economy.Content;

/// <summary>The saved count of quests completed over all orders, which opens the house.</summary>
public sealed class HouseUnlockService
{
    private readonly HouseUnlockDataProvider _houseUnlockDataProvider;
    private HouseUnlockData? _data;

    public HouseUnlockService(HouseUnlockDataProvider houseUnlockDataProvider)
    {
        _houseUnlockDataProvider = houseUnlockDataProvider;
    }

    /// <summary>Set at the first gameplay scene entry and never cleared.</summary>
    public bool IsReady { get; private set; }

    public event Action? OnReady;

    /// <summary>Quests completed over all orders.</summary>
    public int Count => Data?.CompletedQuestsCount ?? 0;

    public void Initialize()
    {
        _data = _houseUnlockDataProvider.Data ?? throw new InvalidOperationException("The house unlock count is not loaded yet");
        IsReady = true;
        Log.Default.D($"HouseUnlockService.Initialize: {_data.CompletedQuestsCount} quests completed");
        OnReady?.Invoke();
    }

    /// <summary>Counts one more completed quest.</summary>
    public void Increment()
    {
        var data = Data ?? throw new InvalidOperationException("The house unlock count is not loaded yet");
        data.CompletedQuestsCount++;
    }

    private HouseUnlockData? Data => _data ?? _houseUnlockDataProvider.Data;
}
