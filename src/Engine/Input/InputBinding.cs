namespace Restorer.Engine.Input;

/// <summary>
/// One binding as the document gives it. Used as a mask, every field left null matches anything and
/// <see cref="Groups"/> matches a binding that shares at least one group.
/// </summary>
public readonly record struct InputBinding
{
    public string? Name { get; init; }

    public string? Id { get; init; }

    /// <summary>A control path ("&lt;Keyboard&gt;/w"), or the kind of a composite ("2DVector").</summary>
    public string? Path { get; init; }

    public string? Interactions { get; init; }

    public string? Processors { get; init; }

    /// <summary>Control-scheme groups joined by ";".</summary>
    public string? Groups { get; init; }

    /// <summary>The name of the action it drives.</summary>
    public string? Action { get; init; }

    public bool IsComposite { get; init; }

    public bool IsPartOfComposite { get; init; }

    /// <summary>A mask that keeps only bindings in <paramref name="group"/> (a control scheme's binding group).</summary>
    public static InputBinding MaskByGroup(string group) => new() { Groups = group };

    /// <summary>Whether <paramref name="binding"/> passes this binding used as a mask.</summary>
    public bool Matches(InputBinding binding)
    {
        if (Name != null && !string.Equals(Name, binding.Name, StringComparison.OrdinalIgnoreCase)) return false;
        if (Id != null && !string.Equals(Id, binding.Id, StringComparison.OrdinalIgnoreCase)) return false;
        if (Path != null && !string.Equals(Path, binding.Path, StringComparison.OrdinalIgnoreCase)) return false;
        if (Action != null && !string.Equals(Action, binding.Action, StringComparison.OrdinalIgnoreCase)) return false;
        if (Groups != null)
        {
            var wanted = SplitGroups(Groups);
            if (!SplitGroups(binding.Groups).Any(group => wanted.Contains(group, StringComparer.OrdinalIgnoreCase))) return false;
        }

        return true;
    }

    internal static string[] SplitGroups(string? groups) =>
        (groups ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public override string ToString() => IsComposite ? $"{Name} ({Path})" : Path ?? "";
}
