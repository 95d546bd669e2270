namespace Restorer.World.Hints;

/// <summary>The contextual hints the game can show.</summary>
[Serializable]
public sealed class HintsConfiguration
{
    public List<HintConfig> _configs = new();

    /// <summary>The first entry of that type, or null.</summary>
    public HintConfig? GetConfigByType(HintType type)
    {
        foreach (var config in _configs)
            if (config.Type == type) return config;
        return null;
    }
}
