/*
 * Plays a short lift of the item socket when the tools grid reports a selection. Start records the
 * socket's resting position and subscribes; from then on each selection either starts a tween from
 * below towards that position or puts the socket straight back there. OnDestroy ends the
 * subscription.
 */
using System.Numerics;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.World.Tools;

namespace Restorer.World.Player;

/// <summary>Drops the item socket out of view and lifts it back whenever a tool is chosen.</summary>
public sealed class PlayerEquipAnimation : Behaviour
{
    public Transform _itemSocket = null!;
    public float _yOffset = -2f;
    public float _duration = 0.25f;

    private ToolsGrid _inventory = null!;
    private ItemsConfiguration _itemsConfiguration = null!;
    private Vector3 _originalSocketPosition;
    private Tween? _itemSocketTween;

    [Inject]
    public void Construct(ToolsGrid inventory, ItemsConfiguration itemsConfiguration)
    {
        _inventory = inventory;
        _itemsConfiguration = itemsConfiguration;
    }

    protected override void Start()
    {
        _originalSocketPosition = _itemSocket.LocalPosition;
        _inventory.OnItemSelected += PlayAnimation;
    }

    protected override void OnDestroy()
    {
        if (_inventory != null) _inventory.OnItemSelected -= PlayAnimation;
    }

    public void PlayAnimation(Item? item)
    {
        // An earlier lift may still be running and would go on writing the same position.
        _itemSocketTween?.Stop();
        _itemSocketTween = null;
        var config = item == null ? null : _itemsConfiguration.GetConfigByType(item.Data.TypeName);
        // No item, no configuration and a purpose other than Tools all fail this pattern, so the
        // socket rests without a lift.
        if (config is not { PurposeType: ItemPurposeType.Tools })
        {
            _itemSocket.LocalPosition = _originalSocketPosition;
            return;
        }

        _itemSocket.LocalPosition = _originalSocketPosition + new Vector3(0f, _yOffset, 0f);
        _itemSocketTween = _itemSocket.TweenLocalPosition(_originalSocketPosition, _duration).SetLink(_itemSocket);
    }
}
