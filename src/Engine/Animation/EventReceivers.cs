using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// The methods that an animation event reaches by name on a component type: an instance method of the
/// type or a base type, public or not, taking nothing or one string. Found once per type and name.
/// </summary>
internal sealed class EventReceivers
{
    // Keyed by objects only: a concurrent dictionary over a tuple would be compiled at run time, on the start's way.
    private static readonly ConcurrentDictionary<Type, ConcurrentDictionary<string, EventReceivers?>> Cache = new();
    private static readonly MethodInfo MakeNoArgumentMethod = typeof(EventReceivers).GetMethod(nameof(MakeNoArgument), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo MakeStringMethod = typeof(EventReceivers).GetMethod(nameof(MakeString), BindingFlags.NonPublic | BindingFlags.Static)!;

    private readonly Action<Component>? _noArgument;
    private readonly Action<Component, string>? _withString;

    private EventReceivers(Action<Component>? noArgument, Action<Component, string>? withString)
    {
        _noArgument = noArgument;
        _withString = withString;
    }

    public static EventReceivers? For(Type componentType, string function)
    {
        var byName = Cache.GetOrAdd(componentType, static _ => new ConcurrentDictionary<string, EventReceivers?>(StringComparer.Ordinal));
        return byName.TryGetValue(function, out var found) ? found : byName.GetOrAdd(function, Find(componentType, function));
    }

    /// <summary>Calls the string overload with the parameter when there is one; else the one without arguments.</summary>
    public void Invoke(Component component, string parameter)
    {
        if (_withString != null && (parameter.Length > 0 || _noArgument == null)) _withString(component, parameter);
        else _noArgument?.Invoke(component);
    }

    private static EventReceivers? Find(Type type, string function)
    {
        MethodInfo? noArgument = null, withString = null;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (method.Name != function || method.IsGenericMethodDefinition) continue;
                var parameters = method.GetParameters();
                if (parameters.Length == 0) noArgument ??= method;
                else if (parameters.Length == 1 && parameters[0].ParameterType == typeof(string)) withString ??= method;
            }
        }

        if (noArgument == null && withString == null) return null;
        return new EventReceivers(
            noArgument == null ? null : (Action<Component>)MakeNoArgumentMethod.MakeGenericMethod(noArgument.DeclaringType!).Invoke(null, new object[] { noArgument })!,
            withString == null ? null : (Action<Component, string>)MakeStringMethod.MakeGenericMethod(withString.DeclaringType!).Invoke(null, new object[] { withString })!);
    }

    private static Action<Component> MakeNoArgument<TComponent>(MethodInfo method) where TComponent : class
    {
        if (method.ReturnType != typeof(void)) return component => method.Invoke(component, null);
        var typed = (Action<TComponent>)Delegate.CreateDelegate(typeof(Action<TComponent>), method);
        return component => typed((TComponent)(object)component);
    }

    private static Action<Component, string> MakeString<TComponent>(MethodInfo method) where TComponent : class
    {
        if (method.ReturnType != typeof(void)) return (component, text) => method.Invoke(component, new object[] { text });
        var typed = (Action<TComponent, string>)Delegate.CreateDelegate(typeof(Action<TComponent, string>), method);
        return (component, text) => typed((TComponent)(object)component, text);
    }
}
