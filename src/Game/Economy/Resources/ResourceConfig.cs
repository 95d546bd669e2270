namespace Restorer.Economy.Resources;

/// <summary>One configured currency: its type, its icon in the main icon atlas and the balance of a new player.</summary>
[Serializable]
public sealed class ResourceConfig
{
    public ResourceType _type;
    public string _spriteName = "";
    public float _defaultValue;

    public ResourceType Type => _type;
    public string SpriteName => _spriteName;
    public float DefaultValue => _defaultValue;
}
