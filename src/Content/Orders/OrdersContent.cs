using Restorer.Economy.Orders;

namespace Restorer.Content.Orders;

/// <summary>The authored order board: clients, their photos, messages and one difficulty preset per difficulty.</summary>
public static class OrdersContent
{
    /// <summary>Localisation tokens of the clients' names with their genders.</summary>
    public static readonly IReadOnlyList<(string Name, GenderType Gender)> Clients = new[]
    {
        ("client_name_anna", GenderType.Female),
        ("client_name_maria", GenderType.Female),
        ("client_name_olga", GenderType.Female),
        ("client_name_sofia", GenderType.Female),
        ("client_name_ivan", GenderType.Male),
        ("client_name_peter", GenderType.Male),
        ("client_name_mark", GenderType.Male),
        ("client_name_victor", GenderType.Male),
    };

    /// <summary>The message ids; each has a theme token "&lt;id&gt;_theme" and a text token "&lt;id&gt;_text".</summary>
    public static readonly IReadOnlyList<string> MessageIds = new[]
    {
        "order_msg_moving_out", "order_msg_party", "order_msg_inherited", "order_msg_sale", "order_msg_guests", "order_msg_tenant",
    };

    /// <summary>Sprite names of the client photos in the orders icons atlas, by gender.</summary>
    public static readonly IReadOnlyDictionary<GenderType, string[]> Photos = new Dictionary<GenderType, string[]>
    {
        [GenderType.Female] = new[] { "client_female_1", "client_female_2", "client_female_3", "client_female_4" },
        [GenderType.Male] = new[] { "client_male_1", "client_male_2", "client_male_3", "client_male_4" },
    };

    public static OrdersConfiguration Configuration() => new()
    {
        _ordersPerDay = 6,
        _ordersRefreshViaMinutes = 1440,
        _detailsButtonIdPrefix = "orderDetails_",
        _tutorialLocationId = "flat",
        _ordersInfo = Clients.Select(c => new OrderInfo { Name = c.Name, GenderType = c.Gender }).ToList(),
        _message = MessageIds.Select(id => new MessageData { Id = id, Theme = id + "_theme", Message = id + "_text" }).ToList(),
        _photoContainer = new PhotoContainer
        {
            Photos = Photos.Select(p => new PhotoData { Gender = p.Key, IconIds = p.Value.ToList() }).ToList(),
        },
        _difficult = new List<DifficultPreset>
        {
            // Important quests alone score 65, so each threshold asks for optional quests or speed on top;
            // speed points count up to the speed weight (10), the fastest band paying most.
            Preset(DifficultType.Ease, stars: 1, soft: (40, 80), xp: (10, 20), threshold: 75, (5, 10), (10, 6), (20, 3)),
            Preset(DifficultType.Normal, stars: 2, soft: (70, 140), xp: (20, 40), threshold: 80, (8, 10), (15, 6), (30, 3)),
            Preset(DifficultType.Hard, stars: 3, soft: (120, 240), xp: (35, 70), threshold: 85, (12, 10), (25, 6), (45, 3)),
        },
    };

    private static DifficultPreset Preset(DifficultType type, int stars, (int Min, int Max) soft, (int Min, int Max) xp, int threshold,
        params (int Minutes, int Reward)[] speed) => new()
    {
        _type = type,
        _stars = stars,
        _minSoft = soft.Min,
        _maxSoft = soft.Max,
        _minXp = xp.Min,
        _maxXp = xp.Max,
        _timeSetups = speed.Select(s => new ResultTimeSetup { Minutes = s.Minutes, Reward = s.Reward }).ToList(),
        _result = new ResultConfig
        {
            _threshold = threshold,
            _resultReachedToken = "result_reached",
            _resultNonReachedToken = "result_not_reached",
        },
    };
}
