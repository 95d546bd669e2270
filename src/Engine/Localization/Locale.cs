namespace Restorer.Engine.Localization;

/// <summary>A language the game ships texts for: its identifier code (e.g. "en") and its own name.</summary>
public sealed record Locale(string Code, string Name);
