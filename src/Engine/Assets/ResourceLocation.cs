namespace Restorer.Engine.Assets;

/// <summary>The catalogue's record of one addressed asset; <see cref="PrimaryKey"/> is its address.</summary>
public sealed class ResourceLocation
{
    public ResourceLocation(string primaryKey, Type resourceType, IReadOnlyList<string> labels)
    {
        PrimaryKey = primaryKey;
        ResourceType = resourceType;
        Labels = labels;
    }

    public string PrimaryKey { get; }

    /// <summary>The type of asset the entry builds.</summary>
    public Type ResourceType { get; }

    public IReadOnlyList<string> Labels { get; }

    public override string ToString() => $"{PrimaryKey} ({ResourceType.Name})";
}
