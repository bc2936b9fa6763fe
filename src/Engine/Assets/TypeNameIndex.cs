using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Engine.Assets;

/// <summary>
/// The types of some assemblies by full name ("Space.Outer+Inner") and by short name, read from their metadata, so
/// that a type named in a content file is loaded by its token alone and no other type of the assemblies is loaded.
/// </summary>
internal sealed class TypeNameIndex
{
    private readonly Dictionary<string, (Module Module, int Token)> _byFullName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _fullNamesByShortName = new(StringComparer.Ordinal);

    public TypeNameIndex(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies.Distinct())
        {
            foreach (var (shortName, fullName, token) in TypeNames(assembly))
            {
                if (!_byFullName.TryAdd(fullName, (assembly.ManifestModule, token))) continue;
                if (!_fullNamesByShortName.TryGetValue(shortName, out var sameName)) _fullNamesByShortName[shortName] = sameName = new List<string>();
                sameName.Add(fullName);
            }
        }
    }

    /// <summary>The type of this full name, the first assembly's where several have one; null when none has it.</summary>
    public Type? Find(string fullName)
    {
        if (!_byFullName.TryGetValue(fullName, out var found)) return null;
        try
        {
            return found.Module.ResolveType(found.Token);
        }
        catch (Exception e) when (e is TypeLoadException or IOException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>The full names of the types of this short name.</summary>
    public IReadOnlyList<string> FullNamesOf(string shortName) => _fullNamesByShortName.GetValueOrDefault(shortName) ?? (IReadOnlyList<string>)Array.Empty<string>();

    private static unsafe List<(string ShortName, string FullName, int Token)> TypeNames(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
        {
            return assembly.GetTypes().Where(t => t.FullName != null).Select(t => (t.Name, t.FullName!, t.MetadataToken)).ToList();
        }

        var reader = new MetadataReader(blob, length);
        var names = new List<(string, string, int)>();
        foreach (var handle in reader.TypeDefinitions)
        {
            var definition = reader.GetTypeDefinition(handle);
            var shortName = reader.GetString(definition.Name);
            names.Add((shortName, FullName(reader, definition, shortName), MetadataTokens.GetToken(handle)));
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
