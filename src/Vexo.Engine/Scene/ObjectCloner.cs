/*
 * Copies an object tree in two passes: CopyTree builds the new objects and components and records
 * each source with its copy in a map, then CopyFields fills the component fields and uses that map
 * to redirect references. Both passes run between the scene's Suspend and Resume, and Place then
 * sets the parent and activates the result. Place also serves copies prepared earlier from a
 * template. MarkTreeDestroyed stands apart and retires template trees.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vexo.Engine.Scene;

/// <summary>
/// Deep copies of scene-object trees. Every object and component is made anew; component fields are copied, with
/// references into the copied tree turned into references to the copies, arrays and lists copied, serializable
/// plain classes copied, and everything else (assets, outside objects) shared. Event handlers and fields marked
/// <see cref="NotClonedAttribute"/> are not copied. The copies come alive only once the whole tree is copied.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Limits how deep CopyValue follows nested arrays, lists and plain classes. It also ends
    /// cycles: a plain object that refers to itself becomes a chain of 16 copies, at depths 0 to
    /// 15, whose last link points to the source object.
    /// </summary>
    private const int MaxDepth = 16;
    private const BindingFlags FieldFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Field lists never change for a type: a fixed table that only grows.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static SceneObject Clone(SceneObject source, Transform? parent, bool worldPositionStays) =>
        Clone(source, parent, worldPositionStays, out _);

    /// <summary>
    /// The map is keyed by reference and covers objects, transforms and components, so a caller can
    /// look up the copy of any component that was copied.
    /// </summary>
    public static SceneObject Clone(SceneObject source, Transform? parent, bool worldPositionStays,
        out Dictionary<EngineObject, EngineObject> map)
    {
        if (source.IsDestroyed)
        {
            throw new ArgumentException($"Cannot instantiate '{source.Name}': it has been destroyed.", nameof(source));
        }

        var world = World.Require();
        map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        world.Scene.Suspend();
        SceneObject copy;
        try
        {
            copy = CopyTree(source, map);
            // Fields wait until the whole tree is in the map; otherwise a reference to a child or
            // sibling not yet copied would be left pointing at the source.
            foreach (var (from, to) in map)
            {
                if (from is Component fromComponent && to is Component toComponent)
                {
                    CopyFields(fromComponent, toComponent, map);
                }
            }
        }
        finally
        {
            world.Scene.Resume();
        }

        return Place(copy, parent, worldPositionStays);
    }

    /// <summary>Puts a copy that has not woken under <paramref name="parent"/> and wakes it there when it is then
    /// active, as a copy made there: no call of its components runs before its wake.</summary>
    internal static SceneObject Place(SceneObject copy, Transform? parent, bool worldPositionStays)
    {
        var world = World.Require();
        // A fresh clone has no parent, so with a null parent there is nothing to move. A ready
        // copy may already sit under one and must then be moved even to the root.
        if (parent is not null || copy.Transform.Parent is not null)
        {
            world.Scene.Suspend();
            try
            {
                copy.Transform.SetParent(parent, worldPositionStays);
            }
            finally
            {
                world.Scene.Resume();
            }
        }

        // An inactive copy or one inside a template is left asleep.
        if (!copy.IsPrototype && copy.ActiveInHierarchy)
        {
            world.Scene.ActivateTree(copy);
        }

        return copy;
    }

    /// <summary>
    /// Only sets flags and unlinks the root, without queueing a destroy request with the scene; a
    /// template's objects never joined it.
    /// </summary>
    public static void MarkTreeDestroyed(SceneObject root)
    {
        foreach (var node in SceneRegistry.PreOrder(root, includeInactive: true))
        {
            foreach (var c in node.Components)
            {
                c.IsDestroyed = true;
            }

            node.IsDestroyed = true;
        }

        root.Transform.LinkParent(null, false);
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new SceneObject(source.Name) { Layer = source.Layer };
        // New objects start active, so only an inactive source needs a change.
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        map[source] = copy;
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            if (c is Transform t)
            {
                // The new object already has a plain transform, which is reused. A derived type is
                // added instead and replaces it; as the transform comes first in the list, this
                // happens before components that require that type are added.
                var transform = t.GetType() == typeof(Transform)
                    ? copy.Transform
                    : (Transform)copy.AddComponent(t.GetType());
                transform.CopyLocalValuesFrom(t);
                map[t] = transform;
                continue;
            }

            var fresh = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            // Set while the component is still unattached, so the setter does not notify the
            // scene. It must be copied by hand because the field pass leaves out fields declared
            // on Component.
            fresh.Enabled = c.Enabled;
            copy.AddComponent(fresh);
            map[c] = fresh;
        }

        foreach (var child in source.Transform.Children)
        {
            var childCopy = CopyTree(child.SceneObject, map);
            // The child was created on its own, so it is attached with its local values kept.
            childCopy.Transform.SetParent(copy.Transform, false);
        }

        return copy;
    }

    private static void CopyFields(object from, object to, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
        {
            field.SetValue(to, CopyValue(field.GetValue(from), map, 0));
        }
    }

    /// <summary>
    /// Engine objects are resolved before the depth check: those in the map become their copies,
    /// others stay shared. Nothing records copied plain objects, so two fields holding the same
    /// list end up with two separate lists.
    /// </summary>
    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string:
                return value;
        }

        var type = value.GetType();
        // Structs are returned whole, with no walk into their fields, and anything at the depth
        // limit is shared.
        if (type.IsValueType || depth >= MaxDepth)
        {
            return value;
        }

        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (var i = 0; i < array.Length; i++)
            {
                copy.SetValue(CopyValue(array.GetValue(i), map, depth + 1), i);
            }

            return copy;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source)
            {
                copy.Add(CopyValue(item, map, depth + 1));
            }

            return copy;
        }

        if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && !typeof(Delegate).IsAssignableFrom(type) && type.IsClass)
        {
            // Creates the instance without running a constructor, so the class needs no
            // parameterless one; the loop then sets the fields of each level of its hierarchy. A
            // delegate held here is shared, unlike a delegate field on a component, which is
            // skipped.
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (var field in t.GetFields(FieldFlags))
                {
                    field.SetValue(copy, CopyValue(field.GetValue(value), map, depth + 1));
                }
            }

            return copy;
        }

        return value;
    }

    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Stops before Component, so the copy keeps its own attachment, sequence and lifecycle
        // flags. Each level is read separately because reflection on a derived type does not
        // return private fields of its bases.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(FieldFlags))
            {
                // Skipped fields keep what the new component's constructor and initialisers gave
                // them.
                if (field.IsDefined(typeof(NotClonedAttribute)) || typeof(Delegate).IsAssignableFrom(field.FieldType))
                {
                    continue;
                }

                list.Add(field);
            }
        }

        return list.ToArray();
    });
}
