using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Typed delegates to a component property found by name (public or not, on the type or a base type),
/// made once per type and name, so that clips write values every frame without reflection or boxing.
/// </summary>
internal static class PropertyAccess
{
    // Keyed and valued by objects only: a concurrent dictionary over a tuple would be compiled at run time, on the start's way.
    private static readonly ConcurrentDictionary<Type, ConcurrentDictionary<string, PropertyInfo?>> Properties = new();
    private static readonly ConcurrentDictionary<PropertyInfo, Delegate[]> Accessors = new();
    private static readonly MethodInfo MakeGetterMethod = typeof(PropertyAccess).GetMethod(nameof(MakeGetter), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo MakeSetterMethod = typeof(PropertyAccess).GetMethod(nameof(MakeSetter), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>The readable and writable property named <paramref name="name"/>, or null.</summary>
    public static PropertyInfo? Find(Type type, string name)
    {
        var byName = Properties.GetOrAdd(type, static _ => new ConcurrentDictionary<string, PropertyInfo?>(StringComparer.Ordinal));
        return byName.TryGetValue(name, out var found) ? found : byName.GetOrAdd(name, Search(type, name));
    }

    private static PropertyInfo? Search(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var property = t.GetProperty(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (property is { CanRead: true, CanWrite: true } && property.GetIndexParameters().Length == 0) return property;
        }

        return null;
    }

    public static (Func<Component, T> Getter, Action<Component, T> Setter) For<T>(PropertyInfo property)
    {
        var pair = Accessors.GetOrAdd(property, static p =>
        {
            var declaring = p.DeclaringType!;
            var getter = (Delegate)MakeGetterMethod.MakeGenericMethod(declaring, p.PropertyType).Invoke(null, new object[] { p.GetGetMethod(true)! })!;
            var setter = (Delegate)MakeSetterMethod.MakeGenericMethod(declaring, p.PropertyType).Invoke(null, new object[] { p.GetSetMethod(true)! })!;
            return new[] { getter, setter };
        });
        return ((Func<Component, T>)pair[0], (Action<Component, T>)pair[1]);
    }

    private static Func<Component, TValue> MakeGetter<TComponent, TValue>(MethodInfo getter) where TComponent : class
    {
        var typed = (Func<TComponent, TValue>)Delegate.CreateDelegate(typeof(Func<TComponent, TValue>), getter);
        return component => typed((TComponent)(object)component);
    }

    private static Action<Component, TValue> MakeSetter<TComponent, TValue>(MethodInfo setter) where TComponent : class
    {
        var typed = (Action<TComponent, TValue>)Delegate.CreateDelegate(typeof(Action<TComponent, TValue>), setter);
        return (component, value) => typed((TComponent)(object)component, value);
    }
}
