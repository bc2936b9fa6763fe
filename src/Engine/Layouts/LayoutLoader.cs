using System.Reflection;
using System.Text.Json;
using Engine.Assets;
using Engine.Core;

namespace Engine.Layouts;

/// <summary>
/// Builds object trees from the layout files under content/layouts, one tree a file, named by the file name.
/// A file holds one object: its "name", "active" state, "rect" (anchors, pivot, position, size, scale,
/// rotation), "components" (each a "$type" of the allowed assemblies, an "enabled" state and its authored
/// fields by name, read as data assets' fields are) and "children". A child that names a "layout" is that
/// layout's tree, renamed, moved or changed by the child's own keys. A field naming an object or a component
/// holds its path from the file's root object ("Panel/Icon", "." for the root itself), or an object with the
/// "path" and the "component" type, or a "layout" whose detached copy it takes (a template).
/// Every mistake is collected and reported together, with the file, the object's path and the field.
/// </summary>
public sealed class LayoutLoader
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
    // Documents, not their root elements: a dictionary of the element struct would be compiled at run time.
    private readonly Dictionary<string, JsonDocument> _parsed = new(StringComparer.Ordinal);
    private readonly ComponentTypes _componentTypes;

    public LayoutLoader(AssetDatabase assets, params Assembly[] componentAssemblies)
    {
        Assets = assets;
        var folder = Path.Combine(assets.ContentRoot, AssetDatabase.LayoutsFolder);
        if (Directory.Exists(folder))
        {
            foreach (var file in JsonFiles.Under(folder))
            {
                var name = Path.GetFileNameWithoutExtension(file);
                var relative = Path.GetRelativePath(assets.ContentRoot, file).Replace('\\', '/');
                if (_files.TryGetValue(name, out var other))
                {
                    throw new LayoutLoadException([new LayoutProblem(relative, name, "", $"a layout named \"{name}\" exists already in {other}")]);
                }

                _files[name] = relative;
            }
        }

        _componentTypes = new ComponentTypes(componentAssemblies.Append(typeof(Component).Assembly));
    }

    public AssetDatabase Assets { get; }

    public IEnumerable<string> LayoutNames => _files.Keys;

    public bool Exists(string layout) => _files.ContainsKey(layout);

    /// <summary>Builds the layout's tree under <paramref name="parent"/> (null: a scene root); it wakes as any new object does.</summary>
    public SceneObject Instantiate(Scene scene, string layout, SceneObject? parent)
    {
        var root = new LayoutBuild(this, scene).Build(layout);
        root.SetParent(parent);
        return root;
    }

    /// <summary>Builds the layout's tree outside the scene, as a template to be copied; its components never run.</summary>
    public SceneObject InstantiateDetached(Scene scene, string layout) => new LayoutBuild(this, scene).Build(layout);

    /// <summary>Builds every layout once outside the scene, so that each mistake of each file is reported now.</summary>
    public void CheckAll(Scene scene)
    {
        var problems = new List<LayoutProblem>();
        foreach (var layout in _files.Keys)
        {
            try
            {
                InstantiateDetached(scene, layout);
            }
            catch (LayoutLoadException e)
            {
                problems.AddRange(e.Problems.Where(p => !problems.Contains(p)));
            }
        }

        if (problems.Count > 0) throw new LayoutLoadException(problems);
    }

    internal string FileOf(string layout) => _files[layout];

    /// <summary>The root object of a layout file, parsed once.</summary>
    internal JsonElement Parse(string layout)
    {
        if (_parsed.TryGetValue(layout, out var cached)) return cached.RootElement;
        var relative = _files[layout];
        JsonDocument document;
        try
        {
            var bytes = File.ReadAllBytes(Path.Combine(Assets.ContentRoot, relative));
            document = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new LayoutLoadException([new LayoutProblem(relative, layout, "", $"malformed JSON at line {e.LineNumber + 1}: {e.Message}")]);
        }
        catch (IOException e)
        {
            throw new LayoutLoadException([new LayoutProblem(relative, layout, "", $"cannot be read: {e.Message}")]);
        }

        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new LayoutLoadException([new LayoutProblem(relative, layout, "", "the file must hold one JSON object")]);
        }

        _parsed[layout] = document;
        return document.RootElement;
    }

    /// <summary>A component type by its full name, or by its short name when one type of the allowed assemblies has it.</summary>
    internal Type? FindComponentType(string name, out string? problem) => _componentTypes.Find(name, out problem);
}
