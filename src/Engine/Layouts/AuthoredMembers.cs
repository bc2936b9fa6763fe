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
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, AuthoredMembers> Cache = new();

    private readonly Type _type;
    private readonly List<Type> _chain = new();
    private readonly ConcurrentDictionary<string, AuthoredMember?> _byName = new(StringComparer.Ordinal);
    private List<AuthoredMember>? _ordered;

    private AuthoredMembers(Type type)
    {
        _type = type;
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType) _chain.Add(t);
        _chain.Reverse();
    }

    /// <summary>Every authored member, fields first, each group from the most basic class down (for writing layouts).</summary>
    public IReadOnlyList<AuthoredMember> Ordered => _ordered ??= BuildOrdered();

    public static AuthoredMembers Of(Type type) => Cache.GetOrAdd(type, static t => new AuthoredMembers(t));

    public static bool IsPlacedByRect(Type type) => type == typeof(RectTransform);

    /// <summary>The member a layout names; looked up by name on first use, so a start reflects only on what its layouts set.</summary>
    public bool TryGet(string name, out AuthoredMember member)
    {
        member = _byName.GetOrAdd(name, Find)!;
        return member != null;
    }

    private AuthoredMember? Find(string name)
    {
        for (var i = _chain.Count - 1; i >= 0; i--)
        {
            if (_chain[i].GetField(name, Declared) is { } field && IsAuthored(field)) return new AuthoredMember(name, field);
            if (_chain[i].GetField($"<{name}>k__BackingField", Declared) is { } backing && IsAuthored(backing)) return new AuthoredMember(name, backing);
        }

        for (var i = _chain.Count - 1; i >= 0; i--)
        {
            // The most derived declaration wins where a class hides a property of its base.
            if (_chain[i].GetProperty(name, Declared & ~BindingFlags.NonPublic) is { } property && IsAuthored(property)) return new AuthoredMember(property);
        }

        return null;
    }

    private List<AuthoredMember> BuildOrdered()
    {
        var names = new List<string>();
        foreach (var t in _chain)
        {
            foreach (var field in t.GetFields(Declared))
            {
                if (IsAuthored(field)) names.Add(BackingFieldProperty(field.Name) ?? field.Name);
            }
        }

        foreach (var t in _chain)
        {
            foreach (var property in t.GetProperties(Declared & ~BindingFlags.NonPublic))
            {
                if (IsAuthored(property)) names.Add(property.Name);
            }
        }

        var ordered = new List<AuthoredMember>();
        foreach (var name in names.Distinct())
        {
            if (TryGet(name, out var member) && ordered.All(m => m.Name != member.Name)) ordered.Add(member);
        }

        return ordered;
    }

    private bool IsAuthored(PropertyInfo property) =>
        property.GetIndexParameters().Length == 0 && property.GetSetMethod() != null && property.GetGetMethod() != null &&
        !property.IsDefined(typeof(NotAuthoredAttribute), true) && _chain.Contains(property.DeclaringType!);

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
