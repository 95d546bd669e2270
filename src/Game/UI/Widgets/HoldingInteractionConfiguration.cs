namespace Restorer.UI.Widgets;

/// <summary>How long the player holds to collect trash, wipe a splat, take an item or start cleaning, in seconds.</summary>
public sealed class HoldingInteractionConfiguration
{
    public float _trashCollectTime = 2f;
    public float _splatCleanTime = 2f;
    public float _takeItemTime = 2f;
    public float _startCleanWindowTime = 2f;

    public float TrashCollectTime => _trashCollectTime;
    public float SplatCleanTime => _splatCleanTime;
    public float TakeItemTime => _takeItemTime;
    public float StartCleanWindowTime => _startCleanWindowTime;
}
