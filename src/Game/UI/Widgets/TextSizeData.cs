namespace Restorer.UI.Widgets;

/// <summary>A font size for labels whose length lies in a range of characters (both ends included).</summary>
public readonly record struct TextSizeData(int MinCharacters, int MaxCharacters, float FontSize)
{
    public bool Holds(int count) => count >= MinCharacters && count <= MaxCharacters;
}
