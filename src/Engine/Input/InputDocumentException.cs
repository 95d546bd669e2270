namespace Restorer.Engine.Input;

/// <summary>An input actions document that cannot be used; the message names the map, action or binding at fault.</summary>
public sealed class InputDocumentException : FormatException
{
    public InputDocumentException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
