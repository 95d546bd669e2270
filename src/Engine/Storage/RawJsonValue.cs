namespace Restorer.Engine.Storage;

/// <summary>
/// A stored value of a kind the preferences do not read (an object, array, boolean or null): kept as its
/// JSON text so it is written back unchanged and a caller can still set it aside.
/// </summary>
internal sealed record RawJsonValue(string Json);
