/*
 * Builds a detached copy of a scene object and its descendants in two passes. The first walks the
 * tree depth first, copies objects, transforms and components, and pairs each original with its
 * copy in one map. The second goes through the reference fields of the copied components and swaps
 * mapped originals for their copies, duplicating arrays, lists and serializable records on the
 * way. The result belongs to no scene; SceneManager.Instantiate places and activates it
 * afterwards.
 */
using System.Collections;
using System.Reflection;

namespace Restorer.Engine.Scenes;

/// <summary>Deep copies an object hierarchy, pointing references inside it at the copies.</summary>
internal static class SceneCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(SceneObject source)
    {
        // Keys compare by identity, so a component that overrides Equals cannot take another one's
        // entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        var clone = CloneTree(source, map, copies);
        // Remapping waits until the whole tree is copied, because a component on the root may
        // refer to a grandchild that has no map entry earlier.
        foreach (var copy in copies) Remap(copy, map);
        return clone;
    }

    private static SceneObject CloneTree(SceneObject source, Dictionary<object, object> map, List<Component> copies)
    {
        var transform = (Transform)source.Transform.CloneDetached();
        var clone = new SceneObject(source.Name, transform);
        clone.CopyStateFrom(source);
        map[source] = clone;
        map[source.Transform] = transform;
        copies.Add(transform);

        foreach (var component in source.Components)
        {
            // The transform was already copied and attached through the constructor above.
            if (component is Transform || component.IsDestroyed) continue;
            var copy = component.CloneDetached();
            // AttachRaw skips AddComponent's call to the manager, so no Awake runs on a half-built
            // copy.
            clone.AttachRaw(copy);
            map[component] = copy;
            copies.Add(copy);
        }

        foreach (var child in source.Transform.Children)
        {
            if (child.SceneObject.IsDestroyed) continue;
            transform.AttachChildRaw(CloneTree(child.SceneObject, map, copies).Transform);
        }

        return clone;
    }

    /// <summary>
    /// MemberwiseClone is protected, so reflection is needed to call it on arbitrary records.
    /// </summary>
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value == null) continue;
            var mapped = RemapValue(value, map);
            if (!ReferenceEquals(mapped, value)) field.SetValue(copy, mapped);
        }
    }

    private static object RemapValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case SceneObject or Component:
                // A target outside the cloned tree has no entry and stays shared with the source.
                return map.GetValueOrDefault(value, value);
            case Array array:
            {
                var copy = (Array)array.Clone();
                // Array.Clone already copied value-type elements; only one-dimensional arrays of
                // references get their elements remapped.
                if (copy.Rank == 1 && !copy.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < copy.Length; i++)
                        copy.SetValue(RemapElement(copy.GetValue(i), map), i);
                return copy;
            }
            // Matches List<T> itself, not types derived from it, which go on to the cases below.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(RemapElement(item, map));
                return copy;
            }
            case not string when value.GetType().IsClass && value.GetType().IsDefined(typeof(SerializableAttribute), false):
                return CopyAuthored(value, map);
            default:
                return value;
        }
    }

    private static object? RemapElement(object? item, Dictionary<object, object> map) => item switch
    {
        SceneObject or Component => map.GetValueOrDefault(item, item),
        not null and not string when item.GetType().IsClass && item.GetType().IsDefined(typeof(SerializableAttribute), false) => CopyAuthored(item, map),
        _ => item,
    };

    // Authored records nested in a component ([Serializable] classes, such as a group of elements) belong to
    // the copy like the component's own fields, so each copy gets its own record pointing at its own objects.
    private static object CopyAuthored(object value, Dictionary<object, object> map)
    {
        // Runs no constructor, so a record needs no parameterless one; its reference fields still
        // point at the source's objects until the loop below.
        var copy = MemberwiseCloneMethod.Invoke(value, null)!;
        foreach (var field in copy.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.FieldType.IsValueType || field.GetValue(copy) is not { } fieldValue) continue;
            var mapped = RemapValue(fieldValue, map);
            if (!ReferenceEquals(mapped, fieldValue)) field.SetValue(copy, mapped);
        }

        return copy;
    }

    /// <summary>Reference-typed instance fields of the component's own types; the engine's base classes keep their state themselves.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        // Managers are bound per thread, so clones may run in parallel, and Dictionary does not
        // allow concurrent writes.
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // GetFields on a derived type omits private fields of its bases, so each level is read
            // with DeclaredOnly. For B : A : Behaviour this gives B's fields, then A's, and stops.
            for (var t = type; t != null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(Transform); t = t.BaseType)
            {
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!field.FieldType.IsValueType && !field.FieldType.IsPointer) fields.Add(field);
            }

            var result = fields.ToArray();
            FieldCache[type] = result;
            return result;
        }
    }
}
