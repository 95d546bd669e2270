using System.Numerics;
using Restorer.App.Boot;
using Restorer.Economy.Content;
using Restorer.Engine.Assets;
using Restorer.Engine.Physics;
using Restorer.Engine.Scenes;

namespace Restorer.Content.HouseUnlock;

/// <summary>The closed door at the back of the office and the window that says how far the player is from opening it.</summary>
public static class HouseUnlockContent
{
    /// <summary>Quests completed over all orders that open the door.</summary>
    public const int QuestsAmount = 25;

    /// <summary>The office's back door, where the rest of the house lies.</summary>
    public static readonly Vector3 DoorAt = new(2.25f, 0f, 2.5f);

    public static void Register(AssetCatalogue assets)
        => assets.AddTemplate(HouseUnlockWindowTemplate.Key, HouseUnlockWindowTemplate.Build, AssetLabel.Windows);

    /// <summary>
    /// A trigger in front of the door with a solid blocker in the doorway under the same object, so the player is
    /// stopped, not only told; both go when the door opens.
    /// </summary>
    public static HouseUnlockTrigger BuildTrigger(Scene scene)
    {
        var root = scene.CreateObject("HouseUnlock");
        root.Transform.Position = DoorAt;
        root.Layer = Physics.IgnoreRaycastLayer;
        var trigger = new HouseUnlockTrigger { _questsAmount = QuestsAmount };
        root.With(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, -0.45f), Size = new Vector3(1.2f, 2f, 0.9f) }).With(trigger);
        var blocker = root.Child("Blocker");
        blocker.Layer = GameLayers.Blocking;
        blocker.With(new BoxCollider { Center = new Vector3(0f, 1.025f, -0.1f), Size = new Vector3(1.0f, 2.05f, 0.2f) });
        return trigger;
    }
}
