/*
 * Names the labels used for catalogue look-ups; SingleSprite's value is plural, unlike its field
 * name.
 */
namespace Restorer.App.Boot;

/// <summary>Labels of addressed asset groups.</summary>
public static class AssetLabel
{
    public const string Atlas = "Atlas";
    public const string SingleSprite = "SingleSprites";
    public const string Windows = "Windows";
    public const string Items = "Items";
    public const string LocalAudioData = "LocalAudioData";
}
