using Restorer.App.Common;
using Restorer.Engine.Common;

namespace Restorer.Economy.Orders;

/// <summary>The authored order board: counts and period of refreshes, clients, photos, messages and difficulty presets.</summary>
[Serializable]
public sealed class OrdersConfiguration
{
    public int _ordersPerDay = 10;
    public int _ordersRefreshViaMinutes = 1440;
    public string _detailsButtonIdPrefix = "orderDetails_";
    /// <summary>Where a new save's very first order takes place: a short, easy room for the first-run tutorial.</summary>
    public string _tutorialLocationId = "";
    public List<OrderInfo> _ordersInfo = new();
    public List<MessageData> _message = new();
    public List<DifficultPreset> _difficult = new();
    public PhotoContainer _photoContainer = new();

    /// <summary>Orders generated per refresh.</summary>
    public int OrdersPerDay => _ordersPerDay;

    /// <summary>Minutes from a refresh to the next expiry.</summary>
    public int OrdersRefreshViaMinutes => _ordersRefreshViaMinutes;

    /// <summary>Prefix of the button ids of the order cards.</summary>
    public string DetailsButtonIdPrefix => _detailsButtonIdPrefix;

    public string TutorialLocationId => _tutorialLocationId;

    public IReadOnlyList<OrderInfo> OrdersInfo => _ordersInfo;
    public IReadOnlyList<MessageData> Message => _message;
    public IReadOnlyList<DifficultPreset> Difficult => _difficult;

    /// <summary>
    /// What keeps the board from generating orders: one text per empty list of clients, messages or presets,
    /// naming the list. Empty when the configuration can generate.
    /// </summary>
    public List<string> Validate()
    {
        var errors = new List<string>();
        if (_ordersInfo.Count == 0) errors.Add("OrdersConfiguration: the list of clients (_ordersInfo) is empty");
        if (_message.Count == 0) errors.Add("OrdersConfiguration: the list of messages (_message) is empty");
        if (_difficult.Count == 0) errors.Add("OrdersConfiguration: the list of difficulty presets (_difficult) is empty");
        return errors;
    }

    /// <summary>The first preset of that type, or null.</summary>
    public DifficultPreset? GetDifficultByType(DifficultType type) => _difficult.FirstOrDefault(d => d.Type == type);

    /// <summary>The first message with that id, or null.</summary>
    public MessageData? GetMessageById(string id) => _message.FirstOrDefault(m => string.Equals(m.Id, id, StringComparison.Ordinal));

    /// <summary>The first client with that name token, or null.</summary>
    public OrderInfo? GetOrderInfoByName(string name) => _ordersInfo.FirstOrDefault(o => string.Equals(o.Name, name, StringComparison.Ordinal));

    public DifficultPreset GetRandomDifficult() => _difficult.GetRandomElement();

    public OrderInfo GetRandomOrderInfo() => _ordersInfo.GetRandomElement();

    public MessageData GetRandomMessage() => _message.GetRandomElement();

    /// <summary>A random icon of the first photo entry of that gender; null when no entry has that gender.</summary>
    public string? GetRandomPhotoId(GenderType gender)
        => _photoContainer.Photos.FirstOrDefault(p => p.Gender == gender)?.IconIds.GetRandomElement();

    /// <summary>A random client, drawn again up to <paramref name="maxAttempts"/> times while its name is excluded.</summary>
    public OrderInfo GetUniqueOrderInfo(List<string> excludedNames, int maxAttempts)
        => UniquePick(_ordersInfo, o => o.Name, excludedNames, maxAttempts);

    /// <summary>A random message, drawn again up to <paramref name="maxAttempts"/> times while its id is excluded.</summary>
    public MessageData GetUniqueMessage(List<string> excludedIds, int maxAttempts)
        => UniquePick(_message, m => m.Id, excludedIds, maxAttempts);

    /// <summary>A random photo of that gender not in use; photos repeat only once every photo of the gender is in use.</summary>
    public string? GetUniquePhotoId(GenderType gender, List<string?>? excludedIds)
    {
        excludedIds ??= new List<string?>();
        var photos = _photoContainer.Photos.FirstOrDefault(p => p.Gender == gender);
        if (photos?.IconIds == null || photos.IconIds.Count == 0) return null;

        var free = photos.IconIds.Where(id => !excludedIds.Contains(id)).ToList();
        return free.Count > 0 ? free[SharedRandom.Range(0, free.Count)] : GetRandomPhotoId(gender);
    }

    private static T UniquePick<T>(List<T> entries, Func<T, string> key, List<string> excluded, int maxAttempts)
    {
        if (entries.All(e => excluded.Contains(key(e)))) return entries.GetRandomElement();

        var pick = entries.GetRandomElement();
        for (var draws = 0; excluded.Contains(key(pick)) && draws < maxAttempts; draws++) pick = entries.GetRandomElement();
        return pick;
    }
}
