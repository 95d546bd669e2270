namespace Restorer.Engine.Localization;

/// <summary>The device's language as the engine names it; <see cref="Unknown"/> when it cannot tell.</summary>
public enum SystemLanguage
{
    Unknown,
    Arabic,
    Chinese,
    English,
    French,
    German,
    Hindi,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Portuguese,
    Russian,
    Spanish,
    Turkish,
}
