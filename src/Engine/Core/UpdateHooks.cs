using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Tells which component types override the per-frame hook, so the scene only calls those.</summary>
internal static class UpdateHooks
{
    private static readonly ConcurrentDictionary<Type, bool> Cache = new();

    public static bool Overrides(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var method = t.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) &&
               method.DeclaringType != typeof(Component);
    });
}
