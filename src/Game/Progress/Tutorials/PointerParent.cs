namespace Restorer.Progress.Tutorials;

/// <summary>What a pointer is parented to: nothing (it stays on the presenter), the target, or one or two levels above it.</summary>
public enum PointerParent
{
    None = 0,
    Target = 1,
    Parent = 2,
    ParentParent = 3,
}
