using Restorer.Engine.Scenes;

namespace Restorer.World.Player;

/// <summary>A part of a character: movement, look, equipment; the view hands it the configuration.</summary>
public abstract class BaseCharacterComponent : Behaviour
{
    public BaseCharacterView _character = null!;

    protected CharacterConfig Config => _character.Configuration;

    public virtual void Setup()
    {
    }

    public virtual void OnSpawn()
    {
    }

    public virtual void OnDespawn()
    {
    }
}
