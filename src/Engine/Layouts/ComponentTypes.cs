using System.Reflection;
using System.Reflection.Metadata;
using Engine.Core;

namespace Engine.Layouts;

/// <summary>
/// The component types of the allowed assemblies, found by full or short name. The names come from the
/// assemblies' metadata, so only the types that layouts name are ever loaded.
/// </summary>
internal sealed class ComponentTypes
{
    private readonly Assembly[] _assemblies;
    private readonly Dictionary<string, List<(Assembly Assembly, string FullName)>> _byShortName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Type? Type, string? Problem)> _found = new(StringComparer.Ordinal);

    public ComponentTypes(IEnumerable<Assembly> assemblies)
    {
        _assemblies = assemblies.Distinct().ToArray();
        foreach (var assembly in _assemblies)
        {
            foreach (var (shortName, fullName) in TypeNames(assembly))
            {
                if (!_byShortName.TryGetValue(shortName, out var sameName)) _byShortName[shortName] = sameName = new List<(Assembly, string)>();
                sameName.Add((assembly, fullName));
            }
        }
    }

    /// <summary>A component type by its full name, or by its short name when one type of the allowed assemblies has it.</summary>
    public Type? Find(string name, out string? problem)
    {
        if (!_found.TryGetValue(name, out var found)) _found[name] = found = Look(name);
        problem = found.Problem;
        return found.Type;
    }

    private (Type?, string?) Look(string name)
    {
        foreach (var assembly in _assemblies)
        {
            if (AsComponent(TypeOf(assembly, name)) is { } type) return (type, null);
        }

        var candidates = _byShortName.GetValueOrDefault(name)?
            .Select(c => AsComponent(TypeOf(c.Assembly, c.FullName)))
            .OfType<Type>()
            .ToList() ?? new List<Type>();
        return candidates.Count switch
        {
            1 => (candidates[0], null),
            0 => (null, $"\"{name}\" is not a component type of the game or the engine"),
            _ => (null, $"\"{name}\" names several component types ({string.Join(", ", candidates.Select(c => c.FullName))}): give the full name"),
        };
    }

    private static Type? TypeOf(Assembly assembly, string fullName)
    {
        try
        {
            return assembly.GetType(fullName, throwOnError: false);
        }
        catch (Exception e) when (e is ArgumentException or IOException or BadImageFormatException)
        {
            return null; // not a type name, or one naming another assembly
        }
    }

    private static Type? AsComponent(Type? type) =>
        type is { IsAbstract: false, IsGenericTypeDefinition: false } && typeof(Component).IsAssignableFrom(type) ? type : null;

    /// <summary>Each type's short name and its full name as reflection writes it ("Space.Outer+Inner").</summary>
    private static unsafe IEnumerable<(string ShortName, string FullName)> TypeNames(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
        {
            return assembly.GetTypes().Where(t => t.FullName != null).Select(t => (t.Name, t.FullName!)).ToList();
        }

        var reader = new MetadataReader(blob, length);
        var names = new List<(string, string)>();
        foreach (var handle in reader.TypeDefinitions)
        {
            var definition = reader.GetTypeDefinition(handle);
            var shortName = reader.GetString(definition.Name);
            names.Add((shortName, FullName(reader, definition, shortName)));
        }

        return names;
    }

    private static string FullName(MetadataReader reader, TypeDefinition definition, string shortName)
    {
        var declaring = definition.GetDeclaringType();
        if (!declaring.IsNil)
        {
            var outer = reader.GetTypeDefinition(declaring);
            return $"{FullName(reader, outer, reader.GetString(outer.Name))}+{shortName}";
        }

        var space = reader.GetString(definition.Namespace);
        return space.Length == 0 ? shortName : $"{space}.{shortName}";
    }
}
