/*
 * Gives the font tokens as compile-time constants, each spelled exactly like its own name.
 */
namespace Restorer.Services.Localization;

/// <summary>Tokens of the per-language font assets.</summary>
public static class LocalizationKeys
{
    public const string FONT = "FONT";
    public const string FONT_MATERIAL_OUTLINE = "FONT_MATERIAL_OUTLINE";
    public const string FONT_MATERIAL_ZERO_OUTLINE = "FONT_MATERIAL_ZERO_OUTLINE";
}
