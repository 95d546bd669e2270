using System.Text;
using Restorer.App.Boot;
using Restorer.App.Common.Randomizers;
using Restorer.Economy.Orders;
using Restorer.Engine.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;

namespace Restorer.World.Locations;

/// <summary>
/// Picks the looks of a location's randomised props from a generator seeded by the save id (the order's id, or the
/// office's), so a continued order, and its before and after photos, show the same props. The props' own
/// randomisers are authored not to change on enabling.
/// </summary>
public sealed class LocationVisualSeed : Behaviour
{
    public List<VisualRandomizer> _randomizers = new();

    private OrdersService? _ordersService;

    [Inject]
    public void Construct(OrdersService ordersService) => _ordersService = ordersService;

    public string SaveId => _ordersService?.CurrentOrder?.Data.Id ?? (_ordersService != null ? GameConst.ShelterLocation : (Transform.Parent?.SceneObject ?? SceneObject).Name);

    /// <summary>Applies the choices of <paramref name="saveId"/>; the same id always gives the same looks.</summary>
    public void Apply(string saveId)
    {
        var seed = StableHash(saveId);
        for (var i = 0; i < _randomizers.Count; i++)
        {
            if (_randomizers[i] is not { IsDestroyed: false } randomizer) continue;
            using (SharedRandom.Use(new Random(unchecked(seed + i * 7919))))
                randomizer.ChangeVisual();
        }
    }

    // After every randomiser has hidden its objects on creation.
    protected override void Start() => Apply(SaveId);

    /// <summary>FNV-1a of the UTF-8 text: the same on every run and machine, unlike string hash codes.</summary>
    public static int StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            hash ^= b;
            hash *= 16777619u;
        }

        return unchecked((int)hash);
    }
}
