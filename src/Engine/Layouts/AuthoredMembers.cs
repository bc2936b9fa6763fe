using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Assets;
using Engine.Core;
using Engine.UI;

namespace Engine.Layouts;

/// <summary>
/// The members of a component type that a layout names: its fields that are public, internal or marked
/// <see cref="SerializeFieldAttribute"/>, then its public properties with a public setter, in declaration order
/// from the most basic class down. Event fields, <see cref="NonSerializedAttribute"/> fields and
/// <see cref="NotAuthoredAttribute"/> properties are left out; a rectangle is placed by the layout's "rect".
/// </summary>
internal sealed class AuthoredMembers
{
    private static readonly ConcurrentDictionary<Type, AuthoredMembers> Cache = new();

    private readonly Dictionary<string, AuthoredMember> _byName = new(StringComparer.Ordinal);
    private readonly List<AuthoredMember> _ordered = new();

    private AuthoredMembers(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        foreach (var t in chain)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!IsAuthored(field)) continue;
                Add(new AuthoredMember(BackingFieldProperty(field.Name) ?? field.Name, field));
            }
        }

        foreach (var t in chain)
        {
            foreach (var property in t.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (property.GetIndexParameters().Length > 0 || property.GetSetMethod() == null || property.GetGetMethod() == null) continue;
                if (property.IsDefined(typeof(NotAuthoredAttribute), true)) continue;
                Add(new AuthoredMember(property));
            }
        }
    }

    public IReadOnlyList<AuthoredMember> Ordered => _ordered;

    public static AuthoredMembers Of(Type type) => Cache.GetOrAdd(type, static t => new AuthoredMembers(t));

    public static bool IsPlacedByRect(Type type) => type == typeof(RectTransform);

    public bool TryGet(string name, out AuthoredMember member) => _byName.TryGetValue(name, out member!);

    private void Add(AuthoredMember member)
    {
        if (!_byName.TryAdd(member.Name, member)) return;
        _ordered.Add(member);
    }

    private static bool IsAuthored(FieldInfo field)
    {
        if (field.IsDefined(typeof(NonSerializedAttribute), false) || typeof(Delegate).IsAssignableFrom(field.FieldType)) return false;
        if (field.IsDefined(typeof(SerializeFieldAttribute), false)) return true;
        if (field.IsDefined(typeof(CompilerGeneratedAttribute), false)) return false;
        return field.IsPublic || field.IsAssembly || field.IsFamilyOrAssembly;
    }

    private static string? BackingFieldProperty(string fieldName) =>
        fieldName.StartsWith('<') && fieldName.EndsWith(">k__BackingField", StringComparison.Ordinal)
            ? fieldName[1..fieldName.IndexOf('>')]
            : null;
}
