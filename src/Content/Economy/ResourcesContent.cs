using System.Numerics;
using Restorer.Economy.Resources;
using static Restorer.Content.Hints.IconPainter;

namespace Restorer.Content.Economy;

/// <summary>The currencies: soft coins only, shown on the HUD, with their icon in the main icon atlas.</summary>
public static class ResourcesContent
{
    public const string CoinIcon = "Coin";

    /// <summary>Enough for a first small purchase before the first order pays.</summary>
    public const float StartingSoft = 150f;

    public static ResourcesConfiguration Configuration() => new()
    {
        _configs = { new ResourceConfig { _type = ResourceType.Soft, _spriteName = CoinIcon, _defaultValue = StartingSoft } },
        _presentInGame = { ResourceType.Soft },
    };

    /// <summary>A coin: a rim, a face cut back from it and a raised bar across the face.</summary>
    public static float CoinShape(Vector2 p) => Union(
        Ring(p, new Vector2(32f), 25f, 3.5f),
        Subtract(Circle(p, new Vector2(32f), 17f), Circle(p, new Vector2(32f), 13f)),
        Box(p, new Vector2(32f), new Vector2(3.5f, 9f), 1.5f));
}
