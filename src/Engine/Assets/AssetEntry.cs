/*
 * Joins an asset's identity and the means of making it to the state that changes as it loads: the
 * hold count, the payload and the build in progress.
 */
namespace Restorer.Engine.Assets;

/// <summary>One addressed entry of the catalogue and what is loaded of it now.</summary>
internal sealed class AssetEntry
{
    public AssetEntry(ResourceLocation location, string guid, Func<object>? build, string? file, Func<byte[], object>? read, bool isScene)
    {
        Location = location;
        Guid = guid;
        Build = build;
        File = file;
        Read = read;
        IsScene = isScene;
    }

    public ResourceLocation Location { get; }
    public string Key => Location.PrimaryKey;
    public Type Type => Location.ResourceType;
    public string Guid { get; }
    public Func<object>? Build { get; }
    public Func<Task<object>>? BuildAsync { get; set; }
    public string? File { get; }
    public Func<byte[], object>? Read { get; }
    public bool IsScene { get; }

    /// <summary>Valid handles that hold this entry.</summary>
    public int Holds { get; set; }

    public object? Payload { get; set; }
    public Task<object>? Building { get; set; }

    /// <summary>
    /// Both comparisons are ordinal, so case counts: an entry with key "ui/menu" and label "ui"
    /// matches "ui" but neither "UI" nor "menu".
    /// </summary>
    public bool Matches(string key) => Key == key || Location.Labels.Contains(key, StringComparer.Ordinal);
}
