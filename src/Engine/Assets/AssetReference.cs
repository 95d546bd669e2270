namespace Restorer.Engine.Assets;

/// <summary>A stored pointer to one addressed asset: its stable identifier and the address it loads from.</summary>
public sealed class AssetReference
{
    public AssetReference(string assetGuid, string runtimeKey)
    {
        AssetGuid = assetGuid;
        RuntimeKey = runtimeKey;
    }

    /// <summary>The asset's identifier, unchanged when its address is renamed.</summary>
    public string AssetGuid { get; }

    /// <summary>The address the catalogue resolves.</summary>
    public string RuntimeKey { get; }

    public override string ToString() => $"{RuntimeKey} [{AssetGuid}]";
}
