using Restorer.Engine.Scenes;

namespace Restorer.Engine.Injection;

/// <summary>The container as its users see it: resolve, inject existing objects, instantiate templates.</summary>
public interface IObjectResolver
{
    T Resolve<T>();
    object Resolve(Type type);
    bool TryResolve<T>(out T value);

    /// <summary>Calls every [Inject] method of an existing object.</summary>
    void Inject(object instance);

    /// <summary>Clones a template and injects every component of the clone before it wakes.</summary>
    SceneObject Instantiate(SceneObject template, Transform? parent = null);

    /// <summary>Clones a template and gives the clone's component of type T.</summary>
    T Instantiate<T>(T template, Transform? parent = null) where T : Component;
}
