/*
 * Loads the player record through the base provider and creates a new one when that yields null,
 * so Data is set once LoadData returns.
 */
using Restorer.App.Boot;
using Restorer.Services.Save;

namespace Restorer.World.Player;

/// <summary>Keeps the <see cref="PlayerData"/> in saved progress.</summary>
public sealed class PlayerDataProvider : BaseDataProvider<PlayerData>
{
    public PlayerDataProvider(IDataRepository repository, ISaveService saveService)
        : base(repository, saveService)
    {
    }

    public override void LoadData()
    {
        base.LoadData();
        Data ??= new PlayerData { Transform = new TransformData() };
    }
}
