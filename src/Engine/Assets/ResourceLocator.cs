namespace Restorer.Engine.Assets;

/// <summary>The index of one content catalogue: its name and every address and label it holds.</summary>
public sealed class ResourceLocator
{
    public ResourceLocator(string id, IReadOnlyList<string> keys)
    {
        Id = id;
        Keys = keys;
    }

    public string Id { get; }

    public IReadOnlyList<string> Keys { get; }

    public override string ToString() => $"{Id} ({Keys.Count} keys)";
}
