namespace Restorer.App.Boot;

/// <summary>Names of the addressed scenes. The number prefixes do not follow the mode numbers.</summary>
public static class SceneKey
{
    public const string Boot = "0_Boot";
    public const string Menu = "1_Menu";
    public const string Core = "1_Core";
    public const string Shelter = "2_Shelter";
}
