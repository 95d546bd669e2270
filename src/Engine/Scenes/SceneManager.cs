using System.Buffers;
using System.Collections;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;

namespace Restorer.Engine.Scenes;

/// <summary>
/// Loads scenes by name, owns every live object, and drives the component lifecycle through the frame
/// phases the loop calls: <see cref="RunStarts"/>, <see cref="RunUpdates"/>, <see cref="RunLateUpdates"/>, <see cref="EndOfFrame"/>.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<(string Name, TaskCompletionSource Done)> _pendingLoads = new();
    private readonly List<object> _destroyQueue = new();
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Behaviour> _running = new();
    private readonly List<Routine> _routines = new();
    private readonly List<SceneObject> _deferred = new();
    private int _suspended;

    [ThreadStatic] private static SceneManager? _current;

    /// <summary>The scene manager of the game stepping on this thread, for code that creates objects outside any scene context.</summary>
    public static SceneManager Current => _current ?? throw new InvalidOperationException("No game runs on this thread.");

    /// <summary>Binds the calling thread to this manager (done by the runtime).</summary>
    public void BindToThread() => _current = this;

    public SceneManager(Clock clock)
    {
        Clock = clock;
        PersistentScene = new Scene("DontDestroyOnLoad", this) { IsLoaded = true };
    }

    public Clock Clock { get; }

    /// <summary>Engine services, set by the runtime; components reach them through their scene's manager.</summary>
    public IServiceProvider? Services { get; set; }

    /// <summary>The scene that new roots and instantiated copies go to.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>Scenes loaded by name, in load order (the persistent scene is not among them).</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    internal List<Scene> Loaded => _loaded;

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Raised after a scene was built and its objects activated, before its load task completes.</summary>
    public event Action<Scene>? SceneLoaded;

    public void RegisterScene(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        if (!_builders.TryAdd(name, build)) throw new InvalidOperationException($"Scene '{name}' is already registered.");
    }

    public bool HasScene(string name) => _builders.ContainsKey(name);

    /// <summary>
    /// Replaces the open scenes with a new build of <paramref name="name"/> at the end of this frame; the
    /// task completes once the new scene's objects are built and activated.
    /// </summary>
    public Task LoadSceneAsync(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            var error = new InvalidOperationException($"Scene '{name}' is not registered.");
            EngineLog.Error(error.Message);
            return Task.FromException(error);
        }

        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _pendingLoads.Add((name, done));
        return done.Task;
    }

    /// <summary>Moves the root of <paramref name="obj"/> to the persistent scene so that scene loads leave it alone.</summary>
    public void DontDestroyOnLoad(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        root.SurviveFlag = true;
        var scene = root.Scene;
        if (scene == null || scene == PersistentScene || scene.Manager != this || root.IsDestroyed) return;
        scene.RemoveRoot(root);
        PersistentScene.AddRoot(root);
        OnHierarchyChanged(root);
    }

    internal void ReturnToActiveScene(SceneObject root)
    {
        if (root.Scene != PersistentScene || ActiveScene == null) return;
        PersistentScene.RemoveRoot(root);
        ActiveScene.AddRoot(root);
        OnHierarchyChanged(root);
    }

    /// <summary>
    /// Copies <paramref name="template"/> and its children under <paramref name="parent"/> (or as a root of
    /// the active scene), lets <paramref name="beforeActivation"/> prepare the copy, then activates it.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null, Action<SceneObject>? beforeActivation = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed) throw new InvalidOperationException($"Cannot instantiate destroyed object '{template.Name}'.");
        if (parent == null && ActiveScene == null)
            throw new InvalidOperationException($"Cannot instantiate '{template.Name}': no scene is loaded.");

        var clone = SceneCloner.Clone(template);
        _suspended++;
        try
        {
            if (parent != null) clone.Transform.SetParent(parent, worldPositionStays: false);
            else ActiveScene!.AddRoot(clone);
            beforeActivation?.Invoke(clone);
        }
        catch
        {
            DestroyTree(clone, reverse: false);
            Resume(Array.Empty<SceneObject>());
            throw;
        }

        Resume(new[] { clone });
        return clone;
    }

    /// <summary>
    /// Raised with the top object of a hierarchy about to be destroyed, before any of it is touched, so a holder of
    /// borrowed children can take them back first.
    /// </summary>
    public event Action<SceneObject>? ObjectDestroying;

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.IsDestroyPending) return;
        obj.MarkDestroyPending();
        _destroyQueue.Add(obj);
    }

    /// <summary>Removes the component at the end of this frame; a Transform cannot be removed.</summary>
    public void Destroy(Component component)
    {
        if (RefuseTransform(component) || component.IsDestroyed || component.IsDestroyPending) return;
        component.MarkDestroyPending();
        _destroyQueue.Add(component);
    }

    public void DestroyImmediate(SceneObject obj) => DestroyTree(obj, reverse: false);

    public void DestroyImmediate(Component component)
    {
        if (!RefuseTransform(component)) DestroyComponent(component);
    }

    /// <summary>Every <typeparamref name="T"/> in the loaded scenes and the persistent scene, depth first.</summary>
    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var scene in _loaded) CollectRoots(scene, includeInactive, result);
        CollectRoots(PersistentScene, includeInactive, result);
        return result.ToArray();
    }

    private static void CollectRoots<T>(Scene scene, bool includeInactive, List<T> result) where T : class
    {
        foreach (var root in scene.Roots)
            if (includeInactive || root.ActiveSelf)
                SceneObject.CollectInChildren(root, includeInactive, result);
    }

    /// <summary>Calls Start on every behaviour enabled since the last pass, including ones enabled by these Starts.</summary>
    public void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
            foreach (var behaviour in batch)
            {
                behaviour.StartQueued = false;
                if (behaviour.Started || !behaviour.EnableCalled) continue;
                behaviour.Started = true;
                Guard(behaviour, CallStart);
            }
        }
    }

    /// <summary>Calls Update on every running behaviour, then steps the routines that are due.</summary>
    public void RunUpdates()
    {
        var count = _running.Count;
        for (var i = 0; i < count && i < _running.Count; i++)
        {
            var behaviour = _running[i];
            if (behaviour.EnableCalled && behaviour.Started) Guard(behaviour, CallUpdate);
        }

        StepRoutines();
        CompactRunning();
    }

    public void RunLateUpdates()
    {
        var count = _running.Count;
        for (var i = 0; i < count && i < _running.Count; i++)
        {
            var behaviour = _running[i];
            if (behaviour.EnableCalled && behaviour.Started) Guard(behaviour, CallLateUpdate);
        }

        CompactRunning();
    }

    /// <summary>Carries out the destroys requested this frame, then any requested scene load.</summary>
    public void EndOfFrame()
    {
        ProcessDestroys();
        if (_pendingLoads.Count == 0) return;
        var loads = _pendingLoads.ToArray();
        _pendingLoads.Clear();
        foreach (var (name, done) in loads) SwitchTo(name, done);
        ProcessDestroys();
    }

    /// <summary>Destroys every object of every scene, the persistent one included, last built first (used on quit).</summary>
    public void UnloadAll()
    {
        foreach (var (_, done) in _pendingLoads) done.TrySetCanceled();
        _pendingLoads.Clear();
        var scenes = new List<Scene> { PersistentScene };
        scenes.AddRange(_loaded);
        DestroyScenes(scenes);
        foreach (var scene in _loaded) scene.IsLoaded = false;
        _loaded.Clear();
        SceneTree.Changed();
        ActiveScene = null;
        _destroyQueue.Clear();
    }

    internal bool IsLive(SceneObject obj)
    {
        var scene = obj.Scene;
        return scene != null && scene.Manager == this && scene.IsLoaded && !obj.IsDestroyed && !obj.Destroying && obj.ActiveInHierarchy;
    }

    internal void OnHierarchyChanged(SceneObject obj)
    {
        if (_suspended > 0) _deferred.Add(obj);
        else SyncTree(obj);
    }

    internal void OnComponentChanged(Component component)
    {
        var owner = component.Owner;
        if (owner == null || component.IsDestroyed) return;
        if (_suspended > 0) _deferred.Add(owner);
        else SyncComponent(component, owner);
    }

    internal void Begin(Routine routine)
    {
        Step(routine);
        if (routine.IsRunning) _routines.Add(routine);
    }

    private void SwitchTo(string name, TaskCompletionSource done)
    {
        DestroyScenes(_loaded);
        foreach (var old in _loaded) old.IsLoaded = false;
        _loaded.Clear();

        var scene = new Scene(name, this) { IsLoaded = true };
        _loaded.Add(scene);
        SceneTree.Changed();
        ActiveScene = scene;

        Exception? failure = null;
        _suspended++;
        try
        {
            _builders[name](scene);
        }
        catch (Exception e)
        {
            failure = e;
            EngineLog.Exception(e);
        }

        Resume(scene.RootObjects.ToArray());

        if (failure != null)
        {
            done.TrySetException(failure);
            return;
        }

        EngineLog.Debug($"Scene '{name}' loaded");
        try
        {
            SceneLoaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }

        done.TrySetResult();
    }

    private void Resume(SceneObject[] activateFirst)
    {
        if (--_suspended > 0)
        {
            _deferred.AddRange(activateFirst);
            return;
        }

        foreach (var obj in activateFirst) SyncTree(obj);
        while (_deferred.Count > 0)
        {
            var batch = _deferred.ToArray();
            _deferred.Clear();
            foreach (var obj in batch) SyncTree(obj);
        }
    }

    private void SyncTree(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.Destroying) return;
        // Handlers may add, remove or move components and children; walk pooled copies of both lists.
        var components = obj.ComponentList;
        var componentCount = components.Count;
        var componentPass = ArrayPool<Component>.Shared.Rent(componentCount);
        components.CopyTo(componentPass);
        try
        {
            for (var i = 0; i < componentCount; i++)
            {
                var component = componentPass[i];
                if (component.Owner == obj && !component.IsDestroyed)
                    SyncComponent(component, obj);
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(componentPass, clearArray: true);
        }

        var children = obj.Transform.ChildList;
        var childCount = children.Count;
        var childPass = ArrayPool<Transform>.Shared.Rent(childCount);
        children.CopyTo(childPass);
        try
        {
            for (var i = 0; i < childCount; i++)
            {
                var child = childPass[i];
                if (child.Parent == obj.Transform)
                    SyncTree(child.SceneObject);
            }
        }
        finally
        {
            ArrayPool<Transform>.Shared.Return(childPass, clearArray: true);
        }
    }

    private void SyncComponent(Component component, SceneObject owner)
    {
        var live = IsLive(owner);
        if (live && !component.Awoken)
        {
            Guard(component, CallAwake);
            live = IsLive(owner) && !component.IsDestroyed && component.Owner == owner;
        }

        if (component is not Behaviour behaviour) return;
        if (live && behaviour.Enabled && !behaviour.EnableCalled)
        {
            behaviour.EnableCalled = true;
            if (!behaviour.Listed)
            {
                behaviour.Listed = true;
                _running.Add(behaviour);
            }

            if (!behaviour.Started && !behaviour.StartQueued)
            {
                behaviour.StartQueued = true;
                _startQueue.Add(behaviour);
            }

            Guard(behaviour, CallOnEnable);
        }
        else if (behaviour.EnableCalled && !(live && behaviour.Enabled))
        {
            Disable(behaviour);
        }
    }

    private static void Disable(Behaviour behaviour)
    {
        behaviour.EnableCalled = false;
        behaviour.StopAllRoutines();
        Guard(behaviour, CallOnDisable);
    }

    private void CompactRunning()
    {
        _running.RemoveAll(b =>
        {
            if (b.EnableCalled) return false;
            b.Listed = false;
            return true;
        });
    }

    private void StepRoutines()
    {
        var frame = Clock.FrameCount;
        var count = _routines.Count;
        for (var i = 0; i < count && i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && routine.LastStepFrame < frame && IsDue(routine)) Step(routine);
        }

        _routines.RemoveAll(r => !r.IsRunning);
    }

    private bool IsDue(Routine routine) => routine.Wait switch
    {
        RoutineWait.ScaledSeconds => Clock.Time >= routine.ResumeAt,
        RoutineWait.RealSeconds => Clock.UnscaledTime >= routine.ResumeAt,
        RoutineWait.Task => routine.AwaitedTask?.IsCompleted ?? true,
        RoutineWait.Routine => !(routine.AwaitedRoutine?.IsRunning ?? false),
        _ => true,
    };

    private void Step(Routine routine)
    {
        routine.LastStepFrame = Clock.FrameCount;
        if (routine.Wait == RoutineWait.Task && routine.AwaitedTask is { } awaited && !Survives(routine, awaited)) return;
        routine.Wait = RoutineWait.Frame;
        routine.AwaitedTask = null;
        routine.AwaitedRoutine = null;

        while (routine.IsRunning)
        {
            var top = routine.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
                routine.Finish();
                return;
            }

            if (!routine.IsRunning) return;
            if (!moved)
            {
                routine.Frames.Pop();
                if (routine.Frames.Count == 0) routine.Finish();
                continue;
            }

            switch (top.Current)
            {
                case WaitForSeconds wait:
                    routine.Wait = RoutineWait.ScaledSeconds;
                    routine.ResumeAt = Clock.Time + wait.Seconds;
                    return;
                case WaitForSecondsRealtime wait:
                    routine.Wait = RoutineWait.RealSeconds;
                    routine.ResumeAt = Clock.UnscaledTime + wait.Seconds;
                    return;
                case IEnumerator nested:
                    routine.Frames.Push(nested);
                    continue;
                case Routine other when other != routine:
                    if (!other.IsRunning) continue;
                    routine.Wait = RoutineWait.Routine;
                    routine.AwaitedRoutine = other;
                    return;
                case Task task:
                    if (task.IsCompleted)
                    {
                        if (!Survives(routine, task)) return;
                        continue;
                    }

                    routine.Wait = RoutineWait.Task;
                    routine.AwaitedTask = task;
                    return;
                default:
                    return;
            }
        }
    }

    /// <summary>A routine waiting on a task that failed must not carry on as if it had succeeded.</summary>
    private static bool Survives(Routine routine, Task task)
    {
        if (task.IsFaulted)
        {
            var exception = task.Exception!;
            EngineLog.Exception(exception.InnerExceptions.Count == 1 ? exception.InnerExceptions[0] : exception);
            routine.Finish();
            return false;
        }

        if (task.IsCanceled)
        {
            routine.Finish();
            return false;
        }

        return true;
    }

    private void ProcessDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var item in batch)
            {
                if (item is SceneObject obj) DestroyTree(obj, reverse: false);
                else if (item is Component component) DestroyComponent(component);
            }
        }
    }

    private static bool RefuseTransform(Component component)
    {
        if (component is not Transform) return false;
        EngineLog.Error($"Cannot destroy the Transform of '{component.Owner?.Name}'; destroy the object instead.");
        return true;
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed) return;
        if (component is Behaviour { EnableCalled: true } behaviour) Disable(behaviour);
        if (component.Awoken) Guard(component, CallOnDestroy);
        component.Owner?.RemoveComponentRaw(component);
        component.MarkDestroyed();
    }

    private void DestroyTree(SceneObject root, bool reverse)
    {
        if (root.IsDestroyed || root.Destroying) return;
        if (ObjectDestroying is { } destroying) Guard(root, destroying);
        if (root.IsDestroyed || root.Destroying) return;
        var objects = new List<SceneObject>();
        CollectPreOrder(root, objects);
        DestroyAll(objects, reverse);
        root.Transform.Detach();
    }

    /// <summary>Unloads scenes last object first, so later objects go before the ones they were built on.</summary>
    private void DestroyScenes(IReadOnlyList<Scene> scenes)
    {
        // Hooks may create objects while their scene goes away; those go in another pass.
        for (var pass = 0; pass < 8; pass++)
        {
            var objects = new List<SceneObject>();
            foreach (var scene in scenes)
            foreach (var root in scene.RootObjects)
                CollectPreOrder(root, objects);
            if (objects.Count == 0) break;
            objects.Reverse();
            DestroyAll(objects, reverseComponents: true);
            foreach (var scene in scenes)
            foreach (var root in scene.RootObjects.ToArray())
                if (root.IsDestroyed) scene.RemoveRoot(root);
        }

        foreach (var scene in scenes) scene.ClearRoots();
    }

    private static void CollectPreOrder(SceneObject obj, List<SceneObject> into)
    {
        if (obj.IsDestroyed || obj.Destroying) return;
        into.Add(obj);
        foreach (var child in obj.Transform.ChildList) CollectPreOrder(child.SceneObject, into);
    }

    /// <summary>OnDisable for every object in order, then OnDestroy for every object in order.</summary>
    private static void DestroyAll(List<SceneObject> objects, bool reverseComponents)
    {
        foreach (var obj in objects) obj.Destroying = true;
        var components = objects.Select(o =>
        {
            var list = o.Components.ToArray();
            if (reverseComponents) Array.Reverse(list);
            return list;
        }).ToArray();

        foreach (var list in components)
        foreach (var component in list)
            if (component is Behaviour { EnableCalled: true } behaviour)
                Disable(behaviour);

        foreach (var list in components)
        foreach (var component in list)
            if (component.Awoken && !component.IsDestroyed)
                Guard(component, CallOnDestroy);

        for (var i = 0; i < objects.Count; i++)
        {
            foreach (var component in components[i]) component.MarkDestroyed();
            objects[i].MarkDestroyed();
        }
    }

    // Cached delegates: a method group per behaviour per frame would allocate on every update.
    private static readonly Action<Behaviour> CallUpdate = b => b.CallUpdate();
    private static readonly Action<Behaviour> CallLateUpdate = b => b.CallLateUpdate();
    private static readonly Action<Behaviour> CallStart = b => b.CallStart();
    private static readonly Action<Behaviour> CallOnEnable = b => b.CallOnEnable();
    private static readonly Action<Behaviour> CallOnDisable = b => b.CallOnDisable();
    private static readonly Action<Component> CallAwake = c => c.CallAwake();
    private static readonly Action<Component> CallOnDestroy = c => c.CallOnDestroy();

    private static void Guard<T>(T target, Action<T> hook)
    {
        try
        {
            hook(target);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }
}
