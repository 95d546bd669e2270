using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.World.Player;

/// <summary>The root of a character: holds its configuration and passes orders to its movement and look components.</summary>
public abstract class BaseCharacterView : Behaviour
{
    /// <summary>Every character component below the view (see <see cref="CacheComponents"/>).</summary>
    public List<BaseCharacterComponent> _components = new();

    public BaseMovementComponent? _movement;
    public BaseRotationComponent? _rotation;

    public CharacterConfig Configuration { get; private set; } = new();

    /// <summary>Stores the configuration, then sets up every component in list order.</summary>
    public void Setup(CharacterConfig configuration)
    {
        Configuration = configuration;
        foreach (var component in _components) component.Setup();
    }

    public void MoveByDirection(Vector3 direction) => _movement?.MoveByDirection(direction);

    public void MoveToPosition(Vector3 position) => _movement?.MoveToPosition(position);

    public void HandleGravity() => _movement?.HandleGravity();

    public void SetRun(bool value) => _movement?.SetRun(value);

    /// <summary>Turns by a stick's tilt over this frame's time.</summary>
    public void Rotate(Vector2 look) => _rotation?.Rotate(new Vector3(look, 0f));

    /// <summary>Turns by the pointer's travel this frame.</summary>
    public void RotateByPointer(Vector2 delta) => _rotation?.RotateByPointer(new Vector3(delta, 0f));

    public void SetRotation(float x, float y) => _rotation?.SetRotation(x, y);

    /// <summary>
    /// Collects the character components below the view and the first movement and look components, and points
    /// every component at the view; the template builder runs it.
    /// </summary>
    public virtual void CacheComponents()
    {
        _components = SceneObject.GetComponentsInChildren<BaseCharacterComponent>(includeInactive: true).ToList();
        _movement = _components.OfType<BaseMovementComponent>().FirstOrDefault();
        _rotation = _components.OfType<BaseRotationComponent>().FirstOrDefault();
        CacheInternalComponents();
        foreach (var component in _components) component._character = this;
    }

    protected virtual void InternalStart()
    {
    }

    protected virtual void InternalDestroy()
    {
    }

    protected virtual void CacheInternalComponents()
    {
    }

    protected override void Start() => InternalStart();

    protected override void OnDestroy() => InternalDestroy();
}
