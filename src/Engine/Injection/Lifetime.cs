namespace Restorer.Engine.Injection;

/// <summary>How long a registration's instance lives.</summary>
public enum Lifetime
{
    /// <summary>One instance for the scope that registers it (and every child scope).</summary>
    Single,

    /// <summary>One instance per scope that resolves it.</summary>
    Scoped,

    /// <summary>A new instance on every resolve.</summary>
    Transient,
}
