namespace Restorer.Engine.Assets;

/// <summary>An addressed file of the remote content: its key, labels and path inside the content folder.</summary>
public sealed class RemoteCatalogEntry
{
    public string Key { get; set; } = "";

    public List<string> Labels { get; set; } = new();

    public string File { get; set; } = "";
}
