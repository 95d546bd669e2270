using Restorer.Economy.Interior;
using Restorer.Engine.Rendering;

namespace Restorer.World.Tools;

/// <summary>A hand tool the player owns this scene: its unsaved record, its configuration and its icon.</summary>
public sealed class Item
{
    public Item(ItemData data, ItemConfig config, Sprite? icon)
    {
        Data = data;
        Config = config;
        Icon = icon;
    }

    public ItemData Data { get; }
    public ItemConfig Config { get; }
    public Sprite? Icon { get; set; }

    public void SetIcon(Sprite? sprite) => Icon = sprite;
}
