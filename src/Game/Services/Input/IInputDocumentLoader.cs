namespace Restorer.Services.Input;

/// <summary>Reads the input actions document; the boot does it once, so a broken document fails the boot instead of every frame.</summary>
public interface IInputDocumentLoader
{
    /// <summary>Reads and enables the actions; throws when the document is missing or broken. Later calls do nothing.</summary>
    void LoadDocument();
}
