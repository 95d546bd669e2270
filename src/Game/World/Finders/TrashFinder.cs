/*
 * Supplies the hold-based finder with the trash case: its hints and hold time, the way from a hit
 * collider to the trash, and the act that picks it up, plays a sound and reports it to analytics.
 */
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Physics;
using Restorer.Engine.Scenes;
using Restorer.Services.Analytics;
using Restorer.Services.Audio;
using Restorer.World.Gameplay;
using Restorer.World.Hints;
using Restorer.World.Trash;

namespace Restorer.World.Finders;

/// <summary>Picks up the aimed-at trash after a hold: it flies to the collect point and is counted.</summary>
public sealed class TrashFinder : BaseHoldFinder<TrashComponent>
{
    public Transform _collectPosition = null!;

    private IAudioService _audioService = null!;
    private IAnalyticsService _analytics = null!;
    private GameFacade _game = null!;

    [Inject]
    public void Construct(IAudioService audioService, IAnalyticsService analytics, GameFacade game)
    {
        _audioService = audioService;
        _analytics = analytics;
        _game = game;
    }

    protected override HintType ActHint => HintType.PickUpTrash;
    protected override HintType NeedToolHint => HintType.NeedHandsForTrash;
    protected override float HoldDuration => HoldTimes.TrashCollectTime;
    protected override bool RefreshHintEveryFrame => false;

    /// <summary>
    /// The collider's TrashCollider points to its trash, so the hit object need not be the one
    /// holding TrashComponent; a missing link gives null.
    /// </summary>
    protected override TrashComponent? FindTarget(in RaycastHit hit) =>
        hit.Collider?.GetComponent<TrashCollider>()?.Trash;

    protected override void Act(TrashComponent target)
    {
        // Reads the collect point at the moment of the act, so a transform moved since the last
        // pickup is used where it now stands.
        target.PickUp(_collectPosition.Position);
        _audioService.CreateLocalSound(SoundType.PickUpTrash).Play();
        _analytics.SendPickedUpTrash(_game.GetIdForSaves(), target.Id);
        Log.Default.D($"Picked up '{target.InstanceId}'");
    }
}
