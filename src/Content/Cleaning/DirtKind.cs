namespace Restorer.Content.Cleaning;

/// <summary>The looks a generated dirt layer can have.</summary>
public enum DirtKind
{
    Dust,
    Grime,
    Streaks,
    Stains,
    Grease,
}
