namespace Restorer.Engine.Assets;

/// <summary>One catalogue file of the remote content: a version and the entries it addresses.</summary>
public sealed class RemoteCatalog
{
    public int Version { get; set; }

    public List<RemoteCatalogEntry> Entries { get; set; } = new();
}
