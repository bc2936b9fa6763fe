/*
 * Walks a live object tree and produces layouts that LayoutBuild can read back. Write calls
 * WriteFile for the root, and WriteObject recurses through the children, starting another file at
 * an object listed as an include. Value turns field values into JSON and leaves objects and
 * components to ObjectReference. A field that cannot be expressed from its file's root travels
 * outwards as a Deferred, and each enclosing file tries it again as an override; what the
 * outermost cannot name ends in Unresolved. Files and defaults stay in the instance, so several
 * calls of Write add to one result.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json.Nodes;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Engine.Layouts;

/// <summary>
/// Writes an object tree in the layout format, for tools that turn trees built in code into layout files.
/// Objects listed as includes get files of their own, named in their parents' files; detached templates
/// listed as templates are written as files too and named where a field holds them. Only values that differ
/// from a new component's are written. A field naming something outside the file is written in the nearest
/// including file that holds it, else listed in <see cref="Unresolved"/>.
/// </summary>
public sealed class LayoutWriter
{
    private readonly IReadOnlyDictionary<SceneObject, string> _includes;
    private readonly IReadOnlyDictionary<SceneObject, string> _templates;
    /// <summary>
    /// A null entry records that no instance of the type could be made, so the attempt is not
    /// repeated.
    /// </summary>
    private readonly Dictionary<Type, JsonObject?> _defaults = new();
    /// <summary>
    /// Keyed by layout name; writing a name again replaces its earlier JSON.
    /// </summary>
    private readonly Dictionary<string, JsonObject> _files = new(StringComparer.Ordinal);

    public LayoutWriter(IReadOnlyDictionary<SceneObject, string> includes, IReadOnlyDictionary<SceneObject, string> templates)
    {
        _includes = includes;
        _templates = templates;
    }

    /// <summary>The fields that name something outside every file written: "layout: object path Type.field".</summary>
    public List<string> Unresolved { get; } = new();

    /// <summary>Each written layout's JSON text by its name.</summary>
    public IReadOnlyDictionary<string, string> Files => _files.ToDictionary(f => f.Key, f => LayoutJsonFormat.Format(f.Value));

    public void Write(SceneObject root, string layout)
    {
        foreach (var left in WriteFile(root, layout)) Unresolved.Add($"{layout}: {left.Component.SceneObject.Path} {left.Component.GetType().Name}.{left.Member.Name}");
        foreach (var (template, name) in _templates)
        {
            // Keeps a second call of Write from writing the templates again and listing their open
            // references twice.
            if (_files.ContainsKey(name)) continue;
            // A template has no including file that could hold an override, so what it cannot name
            // is unresolved at once.
            foreach (var left in WriteFile(template, name)) Unresolved.Add($"{name}: {left.Component.SceneObject.Path} {left.Component.GetType().Name}.{left.Member.Name}");
        }
    }

    /// <summary>
    /// Returns the fields that cannot be expressed from this root, for the caller to place further
    /// out or to report.
    /// </summary>
    private List<Deferred> WriteFile(SceneObject root, string layout)
    {
        var deferred = new List<Deferred>();
        var json = WriteObject(root, root, deferred, isFileRoot: true, layout);
        _files[layout] = json;
        return deferred;
    }

    private JsonObject WriteObject(SceneObject target, SceneObject root, List<Deferred> deferred, bool isFileRoot, string layout)
    {
        var json = new JsonObject();
        // The loader falls back to the layout's name for a file's root, so the name can be left
        // out only there and only when the two are equal.
        if (!isFileRoot || target.Name != layout) json["name"] = target.Name;
        if (!target.ActiveSelf) json["active"] = false;
        // Written even when it comes out empty, because the presence of "rect" is what makes the
        // loader add a RectTransform.
        if (target.GetComponent<RectTransform>() is { } rect) json["rect"] = WriteRect(rect);
        var components = new JsonArray();
        foreach (var component in target.Components)
        {
            // The rectangle is already in "rect", and the loader refuses one listed as a
            // component.
            if (component is RectTransform || component.IsDestroyed) continue;
            components.Add(WriteComponent(component, root, deferred));
        }

        if (components.Count > 0) json["components"] = components;
        var children = new JsonArray();
        foreach (var child in target.Children)
        {
            if (child.IsDestroyed) continue;
            if (_includes.TryGetValue(child, out var included))
            {
                var entry = new JsonObject { ["layout"] = included };
                if (child.Name != included) entry["name"] = child.Name;
                foreach (var left in WriteFile(child, included))
                {
                    // The whole value is computed again from the live component, now with paths
                    // from this file's root. A list with one outside item was deferred as a whole,
                    // so it is written here as a whole.
                    var value = Value(left.Member.GetValue(left.Component), left.Member.Type, root, out var outside);
                    if (outside)
                    {
                        // Still outside, so the same entry goes on to the file that includes this
                        // one.
                        deferred.Add(left);
                        continue;
                    }

                    var overrides = (entry["override"] ??= new JsonObject()).AsObject();
                    // The key is the path from the included object, while the value's path starts
                    // at this file's root. If the root has the children "Title" and the include
                    // "Panel", a field on Panel's child "Button" that names Title is written under
                    // the key "Button" with the value "Title".
                    var byPath = (overrides[RelativePath(child, left.Component.SceneObject)!] ??= new JsonObject()).AsObject();
                    var fields = (byPath[left.Component.GetType().Name] ??= new JsonObject()).AsObject();
                    fields[left.Member.Name] = value;
                }

                children.Add(entry);
            }
            else
            {
                children.Add(WriteObject(child, root, deferred, isFileRoot: false, layout));
            }
        }

        if (children.Count > 0) json["children"] = children;
        return json;
    }

    /// <summary>
    /// The loader leaves a missing key untouched, so each fallback here must equal what a new
    /// RectTransform has, or leaving the key out would change the rectangle.
    /// </summary>
    private static JsonObject WriteRect(RectTransform rect)
    {
        var json = new JsonObject();
        void Put(string key, Vector2 value, Vector2 fallback)
        {
            if (value != fallback) json[key] = Numbers(value.X, value.Y);
        }

        // The loader's "anchor" sets all three, so it can stand for them only when they are equal:
        // three times 0, 1 gives "anchor": [0, 1], and three times 0.5, 0.5 gives nothing.
        if (rect.AnchorMin == rect.AnchorMax && rect.AnchorMin == rect.Pivot)
        {
            Put("anchor", rect.AnchorMin, new Vector2(0.5f));
        }
        else
        {
            Put("anchorMin", rect.AnchorMin, new Vector2(0.5f));
            Put("anchorMax", rect.AnchorMax, new Vector2(0.5f));
            Put("pivot", rect.Pivot, new Vector2(0.5f));
        }

        Put("position", rect.AnchoredPosition, Vector2.Zero);
        Put("size", rect.SizeDelta, new Vector2(100));
        if (rect.LocalScale != Vector3.One) json["scale"] = Numbers(rect.LocalScale.X, rect.LocalScale.Y, rect.LocalScale.Z);
        // The loader takes a single angle around Z, so that is all that is written.
        if (rect.LocalEulerAngles.Z != 0) json["rotation"] = rect.LocalEulerAngles.Z;
        return json;
    }

    private JsonObject WriteComponent(Component component, SceneObject root, List<Deferred> deferred)
    {
        var type = component.GetType();
        var json = new JsonObject { ["$type"] = type.Name };
        if (!component.Enabled) json["enabled"] = false;
        var defaults = Defaults(type);
        foreach (var member in AuthoredMembers.Of(type).Ordered)
        {
            object? current;
            try
            {
                current = member.GetValue(component);
            }
            catch (TargetInvocationException)
            {
                // The getter itself threw, so there is no value to write and the field is left
                // out.
                continue;
            }

            var value = Value(current, member.Type, root, out var outside);
            if (outside)
            {
                // Left out of this component's JSON altogether; it appears later as an override or
                // in Unresolved.
                deferred.Add(new Deferred(component, member));
                continue;
            }

            // Both sides were made by Value, so they have the same form and can be compared as
            // JSON. A field whose default could not be read has no fallback and is written.
            if (defaults != null && defaults.TryGetPropertyValue(member.Name, out var fallback) && JsonNode.DeepEquals(value, fallback)) continue;
            json[member.Name] = value;
        }

        return json;
    }

    /// <summary>The values of a new component of <paramref name="type"/>, as JSON; null when one cannot be made.</summary>
    private JsonObject? Defaults(Type type)
    {
        if (_defaults.TryGetValue(type, out var cached)) return cached;
        JsonObject? json = null;
        try
        {
            // Created outside the scene and without an object, so a getter that relies on its
            // object may throw; that is caught for each member below.
            var fresh = Activator.CreateInstance(type, nonPublic: true)!;
            json = new JsonObject();
            foreach (var member in AuthoredMembers.Of(type).Ordered)
            {
                try
                {
                    // With no root, an object in a default value has no path and becomes null
                    // unless it is a listed template.
                    json[member.Name] = Value(member.GetValue(fresh), member.Type, null, out _);
                }
                catch (TargetInvocationException)
                {
                    // A getter that needs its object: the value is always written.
                }
            }
        }
        catch (MissingMethodException)
        {
        }

        _defaults[type] = json;
        return json;
    }

    /// <summary>
    /// Sets outside when the value, or something nested in it, names an object that has no path
    /// from root and is not a listed template. The returned JSON is then incomplete and callers
    /// must not write it. A string must be matched before the sequence case, since it is a sequence
    /// of characters too.
    /// </summary>
    private JsonNode? Value(object? value, Type declared, SceneObject? root, out bool outside)
    {
        outside = false;
        switch (value)
        {
            case null: return null;
            case string s: return s;
            case bool b: return b;
            case int i: return i;
            case long l: return l;
            // Negative zero equals 0, so it is written as plain 0.
            case float f: return f == 0 ? 0f : f;
            case double d: return d;
            case Enum e: return e.ToString();
            // The hex form is used only when turning the color into 32 bits and back gives an
            // equal color; otherwise the four channels are written as numbers to keep their
            // precision.
            case Color c: return Color.FromRgba32(c.ToRgba32()) == c ? "#" + c.ToHex() : new JsonArray(c.R, c.G, c.B, c.A);
            case Vector2 v2: return Numbers(v2.X, v2.Y);
            case Vector3 v3: return Numbers(v3.X, v3.Y, v3.Z);
            case Vector4 v4: return Numbers(v4.X, v4.Y, v4.Z, v4.W);
            case Padding p: return new JsonArray(p.Left, p.Right, p.Top, p.Bottom);
            case Sprite sprite: return sprite.Path;
            case TextAsset text: return text.Path;
            case DataAsset asset: return asset.Name;
            case SceneObject o: return ObjectReference(o, null, root, out outside);
            case Component c: return ObjectReference(c.SceneObject, c, root, out outside, declared);
            case IEnumerable sequence:
            {
                // The element type is passed on as the declared type, by which ObjectReference
                // decides whether a component must be named.
                var element = declared.IsArray ? declared.GetElementType()! : declared.IsGenericType ? declared.GetGenericArguments()[0] : typeof(object);
                var array = new JsonArray();
                foreach (var item in sequence)
                {
                    array.Add(Value(item, element, root, out var itemOutside));
                    // One outside item marks the whole sequence, because a field is written in one
                    // file or another, not split between them.
                    outside |= itemOutside;
                }

                return array;
            }
            default:
            {
                var json = new JsonObject();
                var fresh = NewOrNull(value.GetType());
                // Goes up the base types one by one, because reflection on a derived type does not
                // return the private fields of its bases.
                for (var t = value.GetType(); t != null && t != typeof(object); t = t.BaseType)
                {
                    foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        if (!field.IsPublic && !field.IsDefined(typeof(SerializeFieldAttribute), false)) continue;
                        var written = Value(field.GetValue(value), field.FieldType, root, out var fieldOutside);
                        outside |= fieldOutside;
                        // Without a fresh instance to compare with, the field is written whatever
                        // its value.
                        if (fresh != null && JsonNode.DeepEquals(written, Value(field.GetValue(fresh), field.FieldType, null, out _))) continue;
                        json[field.Name] = written;
                    }
                }

                return json;
            }
        }
    }

    /// <summary>Numbers as a JSON array, a negative zero written as 0.</summary>
    private static JsonArray Numbers(params float[] values) => new(values.Select(v => (JsonNode)(v == 0 ? 0f : v)).ToArray());

    private static object? NewOrNull(Type type)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true);
        }
        catch (MissingMethodException)
        {
            return null;
        }
    }

    /// <summary>
    /// Gives the short form, a path string, when that is enough, and otherwise an object with
    /// "layout" or "path" and, if needed, "component". A target that is itself a listed template is
    /// named by its layout even if it also has a path.
    /// </summary>
    private JsonNode? ObjectReference(SceneObject target, Component? component, SceneObject? root, out bool outside, Type? declared = null)
    {
        outside = false;
        var owner = target;
        string? template = null;
        for (var o = target; o != null && template == null; o = o.Parent)
        {
            if (_templates.TryGetValue(o, out var name) && o == target) template = name;
        }

        var path = root == null ? null : RelativePath(root, target);
        if (template == null && path == null)
        {
            outside = true;
            return null;
        }

        // The loader wants exactly one component that fits the field's type. With two that fit,
        // the path alone would be ambiguous, so the result is like { "path": "Panel/Icon",
        // "component": "SomeType" }.
        var needsType = component != null && declared != null && owner.Components.Count(declared.IsInstanceOfType) != 1;
        if (template == null && !needsType) return path;
        var json = new JsonObject();
        if (template != null) json["layout"] = template;
        else json["path"] = path;
        if (needsType) json["component"] = component!.GetType().Name;
        return json;
    }

    /// <summary>The path from <paramref name="root"/> down to <paramref name="target"/> ("." for the root); null when it is not below it.</summary>
    private static string? RelativePath(SceneObject root, SceneObject target)
    {
        var names = new List<string>();
        for (var o = target; o != null; o = o.Parent)
        {
            // Reached before the root's own name is added, so paths start below it, as FindPath in
            // LayoutBuild expects.
            if (o == root)
            {
                names.Reverse();
                return names.Count == 0 ? "." : string.Join('/', names);
            }

            names.Add(o.Name);
        }

        return null;
    }

    /// <summary>
    /// Holds the component and member rather than the JSON, so that the value can be worked out
    /// again from another file's root.
    /// </summary>
    private sealed record Deferred(Component Component, AuthoredMember Member);
}
