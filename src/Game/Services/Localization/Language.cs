namespace Restorer.Services.Localization;

/// <summary>The languages the game could be offered in.</summary>
public enum Language
{
    None = -1,
    Russian = 0,
    English = 1,
    German = 2,
    Turkish = 3,
    Italian = 4,
    Portuguese = 5,
    Spanish = 6,
    French = 7,
    Indonesian = 8,
    Hindi = 9,
    Arabic = 10,
    Korean = 11,
    Chinese = 12,
    Japanese = 13,
}
