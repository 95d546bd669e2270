namespace Restorer.Economy.Interior;

/// <summary>An authored item kind (interior item or hand tool), equal to another when their names match exactly.</summary>
public sealed class ItemType : IEquatable<ItemType>
{
    public ItemType(string name) => Name = name;

    public string Name { get; }

    public bool Equals(ItemType? other) => other is not null && string.Equals(Name, other.Name, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is ItemType other && Equals(other);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Name ?? "");

    public static bool operator ==(ItemType? left, ItemType? right) =>
        ReferenceEquals(left, right) || (left is not null && right is not null && left.Equals(right));

    public static bool operator !=(ItemType? left, ItemType? right) => !(left == right);

    public override string ToString() => Name;
}
