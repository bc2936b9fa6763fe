using System.Reflection;
using Engine.Assets;
using Engine.Core;

namespace Engine.Layouts;

/// <summary>
/// The component types of the allowed assemblies, found by full or short name. The names come from the
/// assemblies' metadata, so only the types that layouts name are ever loaded.
/// </summary>
internal sealed class ComponentTypes
{
    private readonly TypeNameIndex _names;
    private readonly Dictionary<string, (Type? Type, string? Problem)> _found = new(StringComparer.Ordinal);

    public ComponentTypes(IEnumerable<Assembly> assemblies) => _names = new TypeNameIndex(assemblies);

    /// <summary>A component type by its full name, or by its short name when one type of the allowed assemblies has it.</summary>
    public Type? Find(string name, out string? problem)
    {
        if (!_found.TryGetValue(name, out var found)) _found[name] = found = Look(name);
        problem = found.Problem;
        return found.Type;
    }

    private (Type?, string?) Look(string name)
    {
        if (AsComponent(_names.Find(name)) is { } type) return (type, null);
        var candidates = _names.FullNamesOf(name).Select(fullName => AsComponent(_names.Find(fullName))).OfType<Type>().ToList();
        return candidates.Count switch
        {
            1 => (candidates[0], null),
            0 => (null, $"\"{name}\" is not a component type of the game or the engine"),
            _ => (null, $"\"{name}\" names several component types ({string.Join(", ", candidates.Select(c => c.FullName))}): give the full name"),
        };
    }

    private static Type? AsComponent(Type? type) =>
        type is { IsAbstract: false, IsGenericTypeDefinition: false } && typeof(Component).IsAssignableFrom(type) ? type : null;
}
