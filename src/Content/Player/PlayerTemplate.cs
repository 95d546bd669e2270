using System.Numerics;
using Restorer.Engine.Physics;
using Restorer.Engine.Scenes;
using Restorer.App.Boot;
using Restorer.Content.Tools;
using Restorer.World.Finders;
using Restorer.World.Player;

namespace Restorer.Content.Player;

/// <summary>
/// The first-person player: a capsule controller with its pivot at the feet, a body that turns for yaw, a head at
/// eye height that tilts for pitch and carries the camera socket, and the item socket low and right in view.
/// </summary>
public static class PlayerTemplate
{
    public const float EyeHeight = 1.6f;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate(AssetKey.Player);
        var controller = new CharacterController
        {
            Center = new Vector3(0f, 0.9f, 0f),
            Radius = 0.3f,
            Height = 1.8f,
            StepOffset = 0.3f,
            SlopeLimit = 45f,
            SkinWidth = 0.04f,
        };

        var body = root.Child("Body");
        var head = body.Child("Head", new Vector3(0f, EyeHeight, 0f));
        var cameraSocket = head.Child("CameraSocket");
        var itemSocket = head.Child("ItemSocket", new Vector3(0.22f, -0.22f, 0.45f));
        body.With(new RotationComponent { _xRotationTarget = head.Transform, _yRotationTarget = body.Transform });

        var view = new PlayerCharacterView { _cameraSocket = cameraSocket.Transform, _itemSocket = itemSocket.Transform };
        root.With(controller)
            .With(view)
            .With(new MovementComponent { _cc = controller, _body = body.Transform })
            .With(new PlayerInput { _character = view });
        var tools = new PlayerToolsComponent { _itemSocket = itemSocket.Transform };
        root.With(tools)
            .With(new PlayerEquipmentComponent { _toolsEquipment = tools })
            .With(new PlayerEquipAnimation { _itemSocket = itemSocket.Transform });
        AddFinders(root, head, tools);
        view.CacheComponents();
        return root;
    }

    // Trash and interior items need bare hands, splats the mop; cleanable objects are wiped by hand up close.
    private static void AddFinders(SceneObject root, SceneObject head, PlayerToolsComponent tools)
    {
        var collectPoint = head.Child("CollectPoint", new Vector3(0.1f, -0.45f, 0.35f));
        var finders = root.Child("Finders");
        var handler = new RaycastInteractionsHandler();
        finders.With(handler)
            .With(new TrashFinder { _type = InteractionType.Trash, _toolsComponent = tools, _allowedTool = ToolsContent.Hands, _collectPosition = collectPoint.Transform })
            .With(new SplatFinder { _type = InteractionType.Splat, _toolsComponent = tools, _allowedTool = ToolsContent.Mop })
            .With(new InteriorItemFinder { _type = InteractionType.Furniture, _toolsComponent = tools, _allowedTool = ToolsContent.Hands })
            .With(new CleanableWindowFinder { _type = InteractionType.CleanableWindow, _toolsComponent = tools, _allowedTool = ToolsContent.Hands })
            .With(new DoorFinder { _type = InteractionType.Door });
        handler.Reset();
    }
}
