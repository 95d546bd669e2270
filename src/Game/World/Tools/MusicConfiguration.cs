namespace Restorer.World.Tools;

/// <summary>The tracks a gameplay scene picks its music from; may be empty.</summary>
[Serializable]
public sealed class MusicConfiguration
{
    public List<MusicType> MusicList = new();
}
