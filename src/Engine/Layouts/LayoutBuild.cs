/*
 * Turns a parsed layout into a tree of scene objects in two phases. Build starts the walk with
 * Include, which creates the object of a file and hands its JSON to CreateContent; that adds
 * components and children, recursing through CreateChild and back into Include for a nested
 * layout. Rectangles, component fields and overrides are queued as steps and run once the whole
 * tree stands. Mistakes are gathered by Problem and thrown together at the end. An instance keeps
 * its steps and problems, so it serves one Build; a template field starts an instance of its own
 * that shares the stack of builds under way.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Assets;
using Engine.Core;
using Engine.UI;

namespace Engine.Layouts;

/// <summary>
/// One building of a layout: first every object and component of the tree (included layouts too), then,
/// in the same order, their rectangles and fields, so that a path may name any object of the tree.
/// </summary>
internal sealed class LayoutBuild
{
    /// <summary>
    /// Names are compared by exact case, so "Name" is an unknown key. "layout" and "override" are
    /// missing here because they mean something only on a child that includes a layout.
    /// </summary>
    private static readonly HashSet<string> ObjectKeys = new(StringComparer.Ordinal) { "name", "active", "rect", "components", "children" };
    private static readonly HashSet<string> IncludeKeys = new(StringComparer.Ordinal) { "layout", "name", "active", "rect", "components", "children", "override" };

    private readonly LayoutLoader _loader;
    private readonly Scene _scene;
    private readonly List<LayoutProblem> _problems;
    /// <summary>
    /// Steps that set values, in the order the tree was walked. A step may look objects up but must
    /// not queue another one: Build enumerates this list while running the steps, and a change
    /// would make the enumeration throw.
    /// </summary>
    private readonly List<Action> _pending = new();
    /// <summary>
    /// The layouts whose files are being walked, innermost on top. A name is popped once its file
    /// is walked, so a layout may appear twice side by side but not inside itself.
    /// </summary>
    private readonly Stack<string> _including = new();
    /// <summary>
    /// Shared with the builds around this one, unlike the other collections, so that a template
    /// nested several builds deep still sees which layouts it must not copy.
    /// </summary>
    private readonly Stack<string> _building;

    /// <param name="building">The layouts whose builds are under way around this one (a template's own build), so that a cycle is reported, not followed.</param>
    public LayoutBuild(LayoutLoader loader, Scene scene, Stack<string>? building = null)
    {
        _loader = loader;
        _scene = scene;
        _problems = new List<LayoutProblem>();
        _building = building ?? new Stack<string>();
    }

    /// <summary>Builds the layout outside the scene; throws with every mistake found.</summary>
    public SceneObject Build(string layout)
    {
        // Checked first because FileOf and Parse index the loader's files by name and would throw
        // for an unknown one. The problem names the folder, as there is no file to name.
        if (!_loader.Exists(layout))
        {
            throw new LayoutLoadException([new LayoutProblem(AssetDatabase.LayoutsFolder, layout, "", "no layout of this name exists under content/layouts")]);
        }

        _building.Push(layout);
        try
        {
            var root = Include(layout, null, null, null)!;
            // Later steps win over earlier ones: an included file's own values are set first, then
            // those of the entry that includes it, then those of an entry further out.
            foreach (var step in _pending) step();
            // Checked after the steps so that mistakes of both phases come out in one exception.
            // It also keeps a null root from being returned, since Include adds a problem before
            // it gives null.
            if (_problems.Count > 0) throw new LayoutLoadException(_problems.ToList());
            return root;
        }
        finally
        {
            // Popped even when the build throws: a failed template is caught by the build around
            // it, which goes on using the stack, and a name left behind would make the next use of
            // that template look like a cycle.
            _building.Pop();
        }
    }

    /// <summary>A detached copy of <paramref name="layout"/> for a field that takes a template; its mistakes join this build's.</summary>
    private SceneObject? BuildTemplate(string layout)
    {
        try
        {
            // The new instance has its own steps, so the template is complete, fields included,
            // before the outer step that asked for it goes on.
            return new LayoutBuild(_loader, _scene, _building).Build(layout);
        }
        catch (LayoutLoadException e)
        {
            // The null makes Reference throw for the field too, so a bad template is reported both
            // in its own file and at the place that uses it.
            _problems.AddRange(e.Problems);
            return null;
        }
    }

    private SceneObject? Include(string layout, SceneObject? parent, Scope? including, JsonElement? entry)
    {
        // The name must be known to the loader; Build and CreateChild both check Exists before
        // they call.
        var file = _loader.FileOf(layout);
        if (_including.Contains(layout))
        {
            // The stack is empty in the outermost call, so a hit means a nested include, for which
            // CreateChild passed both scope and parent. If A includes B and B includes A, the
            // message ends with "through B < A".
            Problem(including!, parent!, "layout", $"\"{layout}\" includes itself (through {string.Join(" < ", _including)})");
            return null;
        }

        JsonElement json;
        try
        {
            json = _loader.Parse(layout);
        }
        catch (LayoutLoadException e)
        {
            // Recorded rather than passed on, so the siblings of a broken include are still walked
            // and their mistakes found too.
            _problems.AddRange(e.Problems);
            return null;
        }

        _including.Push(layout);
        // The including entry's "name" wins, then the file's own, then the layout's name. A "name"
        // that is not a string is passed over as if it were absent.
        var name = entry is { } renaming && renaming.TryGetProperty("name", out var renamed) && renamed.ValueKind == JsonValueKind.String
            ? renamed.GetString()!
            : json.TryGetProperty("name", out var own) && own.ValueKind == JsonValueKind.String ? own.GetString()! : layout;
        var created = parent == null ? _scene.CreateDetached(name) : parent.CreateChild(name);
        // Paths and problems inside the file count from this object, whatever tree it is included
        // in.
        var scope = new Scope(file, created);
        CreateContent(created, json, scope, ObjectKeys);
        // Popped before the entry's own keys are read, because these belong to the including file:
        // a child listed there may include the same layout again without being a cycle.
        _including.Pop();
        // Applied on top of the file's content with the including file's scope, so paths in the
        // entry start at that file's root. Components and children listed here are added to those
        // of the file, while "active" and "rect" change what it set.
        if (entry is { } includeEntry && including != null) CreateContent(created, includeEntry, including, IncludeKeys);
        return created;
    }

    /// <summary>The object's active state, rectangle, components and children as <paramref name="json"/> gives them.</summary>
    private void CreateContent(SceneObject target, JsonElement json, Scope scope, HashSet<string> allowedKeys)
    {
        // The JSON must be an object here: Parse ensures it for a file's root and CreateChild for
        // a child. An unknown key is reported without stopping the rest.
        foreach (var property in json.EnumerateObject())
        {
            if (!allowedKeys.Contains(property.Name)) Problem(scope, target, property.Name, $"unknown key (one of {string.Join(", ", allowedKeys)})");
        }

        if (json.TryGetProperty("active", out var active))
        {
            if (active.ValueKind is JsonValueKind.True or JsonValueKind.False) target.SetActive(active.GetBoolean());
            else Problem(scope, target, "active", "expected true or false");
        }

        if (json.TryGetProperty("rect", out var rect))
        {
            // Created now, not in the queued step, so that references find it in the second phase.
            // An included object may already have one; then the entry changes just the rect keys
            // it names.
            var rectTransform = target.GetComponent<RectTransform>() ?? target.AddComponent<RectTransform>();
            _pending.Add(() => PlaceRect(rectTransform, rect, scope));
        }

        if (json.TryGetProperty("components", out var components))
        {
            if (components.ValueKind != JsonValueKind.Array) Problem(scope, target, "components", "expected an array");
            else foreach (var component in components.EnumerateArray()) AddComponent(target, component, scope);
        }

        // Queued after the included file's steps and the entry's own components, so an override
        // replaces values that they set.
        if (json.TryGetProperty("override", out var overrides)) _pending.Add(() => Override(target, overrides, scope));

        if (json.TryGetProperty("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array) Problem(scope, target, "children", "expected an array");
            else foreach (var child in children.EnumerateArray()) CreateChild(target, child, scope);
        }
    }

    private void CreateChild(SceneObject parent, JsonElement json, Scope scope)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            Problem(scope, parent, "children", "each child must be an object");
            return;
        }

        if (json.TryGetProperty("layout", out var layout))
        {
            if (layout.ValueKind != JsonValueKind.String || !_loader.Exists(layout.GetString()!))
            {
                Problem(scope, parent, "layout", $"no layout named {layout.GetRawText()} exists under content/layouts");
                return;
            }

            // The result is not needed: the new object is already attached to the parent, and a
            // failure has already been recorded.
            Include(layout.GetString()!, parent, scope, json);
            return;
        }

        if (!json.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String)
        {
            Problem(scope, parent, "children", "a child needs a \"name\" (or a \"layout\")");
            return;
        }

        var child = parent.CreateChild(name.GetString()!);
        CreateContent(child, json, scope, ObjectKeys);
    }

    private void AddComponent(SceneObject target, JsonElement json, Scope scope)
    {
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty("$type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
        {
            Problem(scope, target, "components", "each component needs its \"$type\"");
            return;
        }

        var type = _loader.FindComponentType(typeName.GetString()!, out var problem);
        if (type == null)
        {
            Problem(scope, target, "$type", problem!);
            return;
        }

        if (AuthoredMembers.IsPlacedByRect(type))
        {
            Problem(scope, target, "$type", "a rectangle is given by the object's \"rect\", not as a component");
            return;
        }

        Component component;
        try
        {
            component = target.AddComponent(type);
        }
        catch (Exception e) when (e is MissingMethodException or ArgumentException or System.Reflection.TargetInvocationException)
        {
            // A TargetInvocationException only says that a constructor threw; the exception inside
            // it tells why.
            Problem(scope, target, "$type", $"{type.FullName} cannot be created from a layout: {e.InnerException?.Message ?? e.Message}");
            return;
        }

        // Delayed because a field may hold the path of an object that comes later in the walk and
        // does not exist yet.
        _pending.Add(() => SetFields(component, json, scope, skipType: true));
    }

    /// <summary>
    /// Reads three levels: a path below the included object, a component type, then its fields, as
    /// in { "Panel/Icon": { "SomeType": { "field": 1 } } }. The path "." means the included object
    /// itself. A path that fails is reported and the others are still applied.
    /// </summary>
    private void Override(SceneObject included, JsonElement json, Scope scope)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            Problem(scope, included, "override", "expected an object of paths");
            return;
        }

        foreach (var byPath in json.EnumerateObject())
        {
            var target = FindPath(included, byPath.Name, out var pathProblem);
            if (target == null)
            {
                Problem(scope, included, "override", $"\"{byPath.Name}\" {pathProblem}");
                continue;
            }

            if (byPath.Value.ValueKind != JsonValueKind.Object)
            {
                Problem(scope, target, "override", "expected an object of component types");
                continue;
            }

            foreach (var byType in byPath.Value.EnumerateObject())
            {
                // With no field type given, any component type is accepted, but the object must
                // hold exactly one component of it.
                var component = FindComponent(target, byType.Name, null, out var problem);
                if (component == null) Problem(scope, target, byType.Name, problem!);
                else SetFields(component, byType.Value, scope, skipType: false);
            }
        }
    }

    private void SetFields(Component component, JsonElement json, Scope scope, bool skipType)
    {
        var members = AuthoredMembers.Of(component.GetType());
        var typeName = component.GetType().Name;
        foreach (var property in json.EnumerateObject())
        {
            if (skipType && property.Name == "$type") continue;
            // Handled before the authored members are looked up, so this key sets the component's
            // own state whatever members the type has.
            if (property.Name == "enabled")
            {
                if (property.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) component.Enabled = property.Value.GetBoolean();
                else Problem(scope, component.SceneObject, $"{typeName}.enabled", "expected true or false");
                continue;
            }

            if (!members.TryGet(property.Name, out var member))
            {
                Problem(scope, component.SceneObject, $"{typeName}.{property.Name}", $"{component.GetType().FullName} has no authored field of this name");
                continue;
            }

            try
            {
                // References are resolved by the hook from this scope's root. Each property has
                // its own try, so one bad value does not keep the others from being set.
                var value = _loader.Assets.ReadValue(property.Value, member.Type, scope.File, property.Name, ReferenceHook(scope));
                member.SetValue(component, value);
            }
            catch (AssetLoadException e)
            {
                Problem(scope, component.SceneObject, $"{typeName}.{property.Name}", e.Problem);
            }
            catch (LayoutValueException e)
            {
                // Thrown by the hook and the methods under it, which do not know the component;
                // the file, object and field are added here.
                Problem(scope, component.SceneObject, $"{typeName}.{property.Name}", e.Message);
            }
            catch (Exception e) when (e is ArgumentException or System.Reflection.TargetInvocationException or InvalidOperationException)
            {
                Problem(scope, component.SceneObject, $"{typeName}.{property.Name}", $"cannot be set: {e.InnerException?.Message ?? e.Message}");
            }
        }
    }

    private void PlaceRect(RectTransform rect, JsonElement json, Scope scope)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            Problem(scope, rect.SceneObject, "rect", "expected an object");
            return;
        }

        foreach (var property in json.EnumerateObject())
        {
            try
            {
                switch (property.Name)
                {
                    // Sets all three at once, and keys apply in file order: { "anchor": [0, 1],
                    // "pivot": [0.5, 1] } ends with the pivot at 0.5, 1, while the reverse order
                    // ends with it at 0, 1.
                    case "anchor":
                        var anchor = ReadVector2(property);
                        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchor, anchor, anchor);
                        break;
                    case "anchorMin": rect.AnchorMin = ReadVector2(property); break;
                    case "anchorMax": rect.AnchorMax = ReadVector2(property); break;
                    case "pivot": rect.Pivot = ReadVector2(property); break;
                    case "position": rect.AnchoredPosition = ReadVector2(property); break;
                    case "size": rect.SizeDelta = ReadVector2(property); break;
                    case "scale": rect.LocalScale = (Vector3)ReadAs(property, typeof(Vector3)); break;
                    // One number, the angle around Z; X and Y are set to 0.
                    case "rotation": rect.LocalEulerAngles = new Vector3(0, 0, (float)ReadAs(property, typeof(float))); break;
                    default:
                        Problem(scope, rect.SceneObject, $"rect.{property.Name}", "unknown key (one of anchor, anchorMin, anchorMax, pivot, position, size, scale, rotation)");
                        break;
                }
            }
            catch (AssetLoadException e)
            {
                Problem(scope, rect.SceneObject, $"rect.{property.Name}", e.Problem);
            }
        }

        // Not one generic reader: generic code over the framework's vector types is compiled at run time.
        Vector2 ReadVector2(JsonProperty p) => (Vector2)ReadAs(p, typeof(Vector2));
        // No hook is passed, as a rect value names no object.
        object ReadAs(JsonProperty p, Type type) => _loader.Assets.ReadValue(p.Value, type, scope.File, p.Name, null)!;
    }

    /// <summary>
    /// Returning true means that value holds the result, null included; false leaves the JSON to
    /// ReadValue. The scope is captured so that paths start at the root of the file the field was
    /// written in.
    /// </summary>
    private ValueReadHook ReferenceHook(Scope scope) => (JsonElement json, Type type, string path, out object? value) =>
    {
        value = null;
        if (type == typeof(Padding)) return ReadPadding(json, out value);
        if (json.ValueKind == JsonValueKind.Object && !typeof(Component).IsAssignableFrom(type) && type != typeof(SceneObject) && !type.IsInterface)
        {
            // A nested value: a misspelt field is a mistake here, not a warning as in a data asset.
            foreach (var property in json.EnumerateObject())
            {
                // Throwing ends this value, so the first misspelt field is the one reported.
                if (!AssetDatabase.HasAuthoredField(type, property.Name)) throw new LayoutValueException($"{type.Name} has no field \"{property.Name}\" (at {path})");
            }

            return false;
        }

        // An interface field can take a component that implements it, so a string or object there
        // counts as a reference. Collection interfaces are left to the ordinary reader.
        var names = type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type) ||
                    (type.IsInterface && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type) && json.ValueKind is JsonValueKind.String or JsonValueKind.Object);
        if (!names) return false;
        // Reached for object and component fields; an interface field with null was left to the
        // reader above.
        if (json.ValueKind == JsonValueKind.Null) return true;
        value = Reference(json, type, scope);
        return true;
    };

    /// <summary>
    /// Accepts a plain path or an object with "path", "component" and "layout". When both "layout"
    /// and "path" are given, the layout is used; when neither is, the target is the file's root.
    /// </summary>
    private object Reference(JsonElement json, Type type, Scope scope)
    {
        string? path = null, layout = null, componentName = null;
        if (json.ValueKind == JsonValueKind.String) path = json.GetString();
        else if (json.ValueKind == JsonValueKind.Object)
        {
            foreach (var property in json.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String) throw new LayoutValueException($"\"{property.Name}\" must be a string");
                switch (property.Name)
                {
                    case "path": path = property.Value.GetString(); break;
                    case "layout": layout = property.Value.GetString(); break;
                    case "component": componentName = property.Value.GetString(); break;
                    default: throw new LayoutValueException($"unknown key \"{property.Name}\" (one of path, component, layout)");
                }
            }
        }
        else throw new LayoutValueException($"expected the path of an object, found {json.GetRawText()}");

        SceneObject? target;
        if (layout != null)
        {
            if (!_loader.Exists(layout)) throw new LayoutValueException($"no layout named \"{layout}\" exists under content/layouts");
            // If A takes B as a template and B takes A, this is reached in B's build with B and A
            // on the stack. Without the check the two builds would start each other without end.
            if (_building.Contains(layout)) throw new LayoutValueException($"\"{layout}\" would take a copy of itself as a template (through {string.Join(" < ", _building)})");
            target = BuildTemplate(layout) ?? throw new LayoutValueException($"the template \"{layout}\" has mistakes");
        }
        else
        {
            target = FindPath(scope.Root, path ?? ".", out var problem) ?? throw new LayoutValueException($"the path \"{path}\" {problem}");
        }

        // An object field takes the target as it is, and "component" has no effect on it.
        if (type == typeof(SceneObject)) return target;
        return FindComponent(target, componentName, type, out var missing) ?? throw new LayoutValueException($"\"{path ?? layout}\": {missing}");
    }

    /// <summary>
    /// Succeeds only when exactly one component fits. The field's type sets what is wanted and a
    /// component name narrows it; the named type must itself fit the field. Derived types count as
    /// matches, so a field of a base type can be ambiguous on an object that holds two different
    /// subclasses.
    /// </summary>
    private Component? FindComponent(SceneObject target, string? componentName, Type? fieldType, out string? problem)
    {
        problem = null;
        var wanted = fieldType ?? typeof(Component);
        if (componentName != null)
        {
            var named = _loader.FindComponentType(componentName, out problem);
            if (named == null) return null;
            if (!wanted.IsAssignableFrom(named))
            {
                problem = $"a {named.Name} is not a {wanted.Name}";
                return null;
            }

            wanted = named;
        }

        var matches = target.Components.Where(wanted.IsInstanceOfType).ToList();
        if (matches.Count == 1) return matches[0];
        problem = matches.Count == 0
            ? $"\"{target.Name}\" has no {wanted.Name}"
            : $"\"{target.Name}\" has {matches.Count} components that are {wanted.Name}: name one with \"component\"";
        return null;
    }

    /// <summary>The object at <paramref name="path"/> below <paramref name="root"/> ("." for the root); null with the reason when none or several match.</summary>
    private static SceneObject? FindPath(SceneObject root, string path, out string? problem)
    {
        problem = null;
        var current = root;
        // "." has this meaning only as the whole path; in "./Icon" it would be looked up as a
        // child's name.
        if (path is "." or "") return current;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current.Children)
            {
                if (child.Name != part) continue;
                // The loop goes on after a match to find a second child of that name, since
                // picking the first would bind the field to one of them by chance of order.
                if (next != null)
                {
                    problem = $"is ambiguous: \"{current.Name}\" has several children named \"{part}\"";
                    return null;
                }

                next = child;
            }

            if (next == null)
            {
                problem = $"names nothing: \"{current.Name}\" has no child \"{part}\"";
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>
    /// Either gives a padding and true or throws; it does not return false, so a malformed padding
    /// never reaches the ordinary reader.
    /// </summary>
    private static bool ReadPadding(JsonElement json, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.Array && json.GetArrayLength() == 4)
        {
            var p = new float[4];
            var i = 0;
            foreach (var e in json.EnumerateArray())
            {
                // Stopping early leaves i below 4: [1, 2, "x", 4] ends with i at 2 and falls
                // through to the exception.
                if (e.ValueKind != JsonValueKind.Number) break;
                p[i++] = e.GetSingle();
            }

            if (i == 4)
            {
                value = new Padding(p[0], p[1], p[2], p[3]);
                return true;
            }
        }

        throw new LayoutValueException($"expected a padding [left, right, top, bottom], found {json.GetRawText()}");
    }

    private void Problem(Scope scope, SceneObject target, string field, string message) =>
        _problems.Add(new LayoutProblem(scope.File, PathInFile(scope.Root, target), field, message));

    /// <summary>
    /// Begins with the root's own name, unlike the paths that fields hold: "Panel/Icon" in a file
    /// whose root is "Menu" is reported as "Menu/Panel/Icon".
    /// </summary>
    private static string PathInFile(SceneObject root, SceneObject target)
    {
        var names = new List<string>();
        for (var o = target; o != null; o = o.Parent)
        {
            names.Add(o.Name);
            if (o == root) break;
        }

        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>
    /// The file a piece of JSON came from and the object that file's paths start at. The two must
    /// belong together, or references would resolve in the wrong tree and problems would name the
    /// wrong file.
    /// </summary>
    private sealed record Scope(string File, SceneObject Root);
}
