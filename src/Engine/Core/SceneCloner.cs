/*
 * Copies a tree of scene objects in two passes. CopyTree builds the object and component copies
 * and records each source with its copy in a map keyed by identity; RemapFields then rewrites the
 * reference fields of the copied components through that map. The second pass has to wait for the
 * first, because a field may point at an object that is copied later. Only the per-type field
 * lookup is kept between calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Copies an object tree with its components. Fields that point into the copied tree are pointed at
/// the copies (also inside lists and arrays); event listeners are not copied; lists and arrays are new.
/// </summary>
internal static class SceneCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> RemappedFields = new();

    public static SceneObject Clone(SceneObject template, out List<Component> components) =>
        Clone(template, out components, null, out _);

    /// <summary>
    /// The wanted copy is null when the wanted component is null, destroyed or outside the
    /// template's tree, since none of these has a map entry.
    /// </summary>
    public static SceneObject Clone(SceneObject template, out List<Component> components, Component? wanted, out Component? wantedCopy)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        components = new List<Component>();
        var root = CopyTree(template, template.Scene, map, components);
        foreach (var component in components) RemapFields(component, map);
        wantedCopy = wanted != null && map.TryGetValue(wanted, out var found) ? (Component)found : null;
        return root;
    }

    /// <summary>
    /// Destroyed children and components are skipped and get no map entry. A child's subtree is
    /// finished before it is attached, so siblings keep their order.
    /// </summary>
    private static SceneObject CopyTree(SceneObject source, Scene scene, Dictionary<object, object> map, List<Component> components)
    {
        var copy = scene.CreateDetached(source.Name);
        if (!source.ActiveSelf) copy.SetActiveSelfSilently(false);
        map[source] = copy;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed) continue;
            var componentCopy = component.CloneUnattached();
            componentCopy.SceneObject = copy;
            copy.InsertComponentEntry(componentCopy);
            map[component] = componentCopy;
            components.Add(componentCopy);
        }

        foreach (var child in source.Children)
        {
            if (child.IsDestroyed) continue;
            var childCopy = CopyTree(child, scene, map, components);
            childCopy.AttachChildSilently(copy);
        }

        return copy;
    }

    private static void RemapFields(Component component, Dictionary<object, object> map)
    {
        foreach (var field in RemappedFields.GetOrAdd(component.GetType(), FindRemappedFields))
        {
            var value = field.GetValue(component);
            if (value == null) continue;
            field.SetValue(component, RemapValue(value, field.FieldType, map));
        }
    }

    /// <summary>
    /// References with no map entry lie outside the copied tree and stay as they are, shared with
    /// the template.
    /// </summary>
    private static object? RemapValue(object value, Type declared, Dictionary<object, object> map)
    {
        // This tests the declared type, so a List<Action> of three becomes a list of three nulls.
        if (typeof(Delegate).IsAssignableFrom(declared)) return null;
        if (value is IEmptyWhenCloned listeners) return listeners.CreateEmpty();
        if (value is SceneObject or Component) return map.TryGetValue(value, out var mapped) ? mapped : value;
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            var elementType = declared.GetElementType() ?? typeof(object);
            for (var i = 0; i < copy.Length; i++)
            {
                var item = copy.GetValue(i);
                if (item != null) copy.SetValue(RemapValue(item, elementType, map), i);
            }

            return copy;
        }

        // Only an exact List<T> is rebuilt; a class derived from it falls through and is shared.
        if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
            var elementType = value.GetType().GetGenericArguments()[0];
            foreach (var item in list) copy.Add(item == null ? null : RemapValue(item, elementType, map));
            return copy;
        }

        return value;
    }

    /// <summary>
    /// Reflection does not return a base class's private fields, so each level is asked for its
    /// own, stopping before Component, whose fields are left alone.
    /// </summary>
    private static FieldInfo[] FindRemappedFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (NeedsRemap(field.FieldType)) fields.Add(field);
            }
        }

        return fields.ToArray();
    }

    /// <summary>
    /// Object and non-generic interface fields are included because only their runtime value shows
    /// whether they hold a component. An int, string or Dictionary field is not selected and keeps
    /// its value.
    /// </summary>
    private static bool NeedsRemap(Type type) =>
        typeof(Delegate).IsAssignableFrom(type) ||
        typeof(IEmptyWhenCloned).IsAssignableFrom(type) ||
        typeof(SceneObject).IsAssignableFrom(type) ||
        typeof(Component).IsAssignableFrom(type) ||
        type.IsArray ||
        (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) ||
        (type.IsInterface && !type.IsGenericType) ||
        type == typeof(object);
}
