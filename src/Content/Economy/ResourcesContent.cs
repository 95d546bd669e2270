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

    /// <summary>A coin: a solid disc with an engraved rim line and a diamond stamped in its face.</summary>
    public static float CoinShape(Vector2 p)
    {
        var c = new Vector2(32f);
        var q = Vector2.Abs(p - c);
        var diamond = (q.X + q.Y - 10f) * 0.7071f;
        return Subtract(Subtract(Circle(p, c, 27f), Ring(p, c, 20.5f, 1.8f)), diamond);
    }
}
