/*
 * Turns JSON files into typed objects. The constructor maps file names to paths; Load looks a name
 * up there, Read creates the object, and Populate fills its fields through ReadValueCore, which
 * recurses into arrays and nested objects and goes back to Load for a reference. The outermost
 * Load then runs the OnEdited and OnEnabled hooks of the assets read on the way. Readers must be
 * registered before the first Load that needs them, as cached assets are not read again. The
 * instance's collections have no locks, so calls on one instance must not overlap across threads.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Maths;

namespace Engine.Assets;

/// <summary>
/// Loads data assets from JSON files under the content folder, one asset a file, named by the file
/// name. A file holds "$type" (the full name of a <see cref="DataAsset"/> type of an allowed assembly;
/// no other type is ever built from a file) and the asset's fields by their names. A field holds a
/// value, the name of another asset, or the path of a sprite or text file under content/.
/// Loading is cached; referenced assets are loaded with the asset that names them.
/// </summary>
public sealed class AssetDatabase
{
    /// <summary>
    /// Static, so that the reflection over a type is shared by all databases; concurrent for the
    /// same reason, since two instances may work on different threads.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldMap> FieldMaps = new();

    /// <summary>Far above any authored file; a larger one is refused instead of being read into memory.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    private readonly string _root;
    /// <summary>
    /// The root with a link in its place followed. Link targets resolve to real locations, so a
    /// link inside a linked content folder has to be compared with this path as well as with _root.
    /// </summary>
    private readonly string _realRoot;
    private readonly Assembly[] _assemblies;
    /// <summary>
    /// Asset name to path relative to the root. Filled by the constructor alone, so a file added
    /// later is unknown to this instance.
    /// </summary>
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
    /// <summary>
    /// Also holds assets whose fields are still being read; see Read.
    /// </summary>
    private readonly Dictionary<string, DataAsset> _loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    /// <summary>
    /// Searched twice by ReadValueCore: by exact type before the built-in types, and by
    /// assignability after them.
    /// </summary>
    private readonly Dictionary<Type, AssetValueReader> _readers = new();
    /// <summary>
    /// Assets whose fields are complete but whose hooks have not run, in the order they were
    /// completed.
    /// </summary>
    private readonly List<DataAsset> _pendingHooks = new();
    private readonly HashSet<string> _plainFolders = new(StringComparer.Ordinal);
    private TypeNameIndex? _typeNames;
    /// <summary>
    /// How many Load calls are nested at the moment: 2 while a field of one asset is loading
    /// another. Hooks wait until it is back at 0.
    /// </summary>
    private int _loadDepth;

    public AssetDatabase(string contentRoot, params Assembly[] assetAssemblies)
    {
        _root = Path.GetFullPath(contentRoot);
        // Without a list, the assemblies loaded at this moment are taken; one loaded afterwards
        // adds no asset types.
        _assemblies = assetAssemblies.Length > 0 ? assetAssemblies : AppDomain.CurrentDomain.GetAssemblies();
        if (!Directory.Exists(_root)) throw new AssetLoadException(contentRoot, "the content folder does not exist");
        _realRoot = ContentLinks.RealPath(_root);
        string[] jsonFiles;
        try
        {
            jsonFiles = JsonFiles.Under(_root);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AssetLoadException(contentRoot, $"the content folder cannot be listed: {e.Message}", e);
        }

        foreach (var file in jsonFiles)
        {
            var relative = Relative(file);
            // Layout files are object trees, read by the layout loader, not data assets.
            if (relative.StartsWith(LayoutsFolder + "/", StringComparison.Ordinal)) continue;
            var name = Path.GetFileNameWithoutExtension(file);
            // Read opens files by the paths recorded here, so links are checked before a name is
            // entered.
            if (ContentLinks.LeadsOutside(_root, _realRoot, file, _plainFolders)) throw new AssetLoadException(relative, "a symbolic link leads out of the content folder");
            // Names are unique across all subfolders because references carry no folder. The files
            // come in ordinal order, so with a/x.json and b/x.json the error is reported for
            // b/x.json and names a/x.json as the other.
            if (_files.TryGetValue(name, out var other))
            {
                throw new AssetLoadException(relative, $"an asset named \"{name}\" exists already in {other}");
            }

            _files[name] = relative;
        }
    }

    /// <summary>The folder under content/ that holds layout files rather than data assets.</summary>
    public const string LayoutsFolder = "layouts";

    public string ContentRoot => _root;

    public IEnumerable<string> AssetNames => _files.Keys;

    /// <summary>Teaches the loader to read fields of <paramref name="type"/> (and its subtypes, when asked).</summary>
    public void RegisterReader(Type type, AssetValueReader reader) => _readers[type] = reader;

    /// <summary>
    /// Tells that a file of this name was listed, not that it can be loaded.
    /// </summary>
    public bool Exists(string name) => _files.ContainsKey(name);

    public T Load<T>(string name) where T : DataAsset
    {
        var asset = Load(name);
        // A wrong type is found after loading, so the asset stays cached and can still be loaded
        // as what it is. The lookup in _files cannot miss, since Load has succeeded for this name.
        return asset as T ?? throw new AssetLoadException(_files[name], $"is a {asset.GetType().FullName}, not a {typeof(T).FullName}");
    }

    public DataAsset Load(string name)
    {
        // In a cycle of references this may return an asset whose fields are not all filled yet.
        if (_loaded.TryGetValue(name, out var cached)) return cached;
        if (!_files.TryGetValue(name, out var relative))
        {
            throw new AssetLoadException(name, "no asset of this name exists under the content folder");
        }

        _loadDepth++;
        try
        {
            var asset = Read(name, relative);
            return asset;
        }
        finally
        {
            // Lowered before the hooks run, so that a hook calling Load starts an outermost load
            // of its own and gets back an asset whose hooks have run. This happens after a failure
            // too: referenced assets that did load stay cached and still need their hooks.
            _loadDepth--;
            if (_loadDepth == 0) RunHooks();
        }
    }

    /// <summary>Loads every asset of type <typeparamref name="T"/> (or derived), in name order.</summary>
    public List<T> LoadAll<T>() where T : DataAsset
    {
        var result = new List<T>();
        // The type is known from the file's content alone, so each file is loaded whatever its
        // type, and one that fails ends the whole call. The fixed order keeps the order of hooks,
        // and which failure comes first, the same from run to run.
        foreach (var name in _files.Keys.OrderBy(n => n, StringComparer.Ordinal))
        {
            if (Load(name) is T match) result.Add(match);
        }

        return result;
    }

    public Sprite LoadSprite(string path)
    {
        // Most names are in their normal form already; such a name is looked up without asking the file system again.
        if (_sprites.TryGetValue(path, out var known)) return known;
        // Different spellings share one Sprite: "ui/../ui/a.png" becomes "ui/a.png". The cache is
        // filled under the normal form, so the lookup has to be repeated with it.
        var normalized = NormalizeContentPath(path, out var full);
        if (_sprites.TryGetValue(normalized, out var sprite)) return sprite;
        if (!File.Exists(full)) throw new AssetLoadException(normalized, "the sprite file does not exist");
        sprite = new Sprite(normalized, PngSize(full));
        _sprites[normalized] = sprite;
        return sprite;
    }

    /// <summary>
    /// Not cached, unlike sprites: each call reads the file and returns a new TextAsset.
    /// </summary>
    public TextAsset LoadText(string path)
    {
        var normalized = NormalizeContentPath(path, out var full);
        if (!File.Exists(full)) throw new AssetLoadException(normalized, "the text file does not exist");
        try
        {
            return new TextAsset(normalized, Utf8Text.Decode(ReadBounded(full), normalized));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AssetLoadException(normalized, $"cannot be read: {e.Message}", e);
        }
    }

    /// <summary>The full path of a file under the content folder; paths that leave the folder are refused.</summary>
    public string ResolveContentPath(string path)
    {
        NormalizeContentPath(path, out var full);
        return full;
    }

    /// <summary>
    /// Returns the path relative to the root with '/' separators, which serves as cache key and in
    /// messages, and gives the full path for opening the file. It does not ask whether the file
    /// exists; callers do.
    /// </summary>
    private string NormalizeContentPath(string path, out string full)
    {
        // Combine drops the root when the path is absolute, and GetFullPath resolves "..", so the
        // one prefix check below covers both.
        full = Path.GetFullPath(Path.Combine(_root, path));
        // The separator is part of the prefix so that /game/content-old/a.png does not pass as
        // lying inside /game/content. The folder itself, given as ".", is refused too.
        if (!full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new AssetLoadException(path, "the path leaves the content folder");
        }

        // The prefix check compares text and cannot see where a link on the way leads.
        if (ContentLinks.LeadsOutside(_root, _realRoot, full, _plainFolders)) throw new AssetLoadException(path, "a symbolic link leads out of the content folder");

        return Relative(full);
    }

    private string Relative(string full) => Path.GetRelativePath(_root, full).Replace('\\', '/');

    private DataAsset Read(string name, string relative)
    {
        JsonDocument document;
        try
        {
            var bytes = ReadBounded(Path.Combine(_root, relative));
            Utf8Text.Check(bytes, relative);
            document = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new AssetLoadException(relative, $"malformed JSON at line {e.LineNumber + 1}: {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AssetLoadException(relative, $"cannot be read: {e.Message}", e);
        }

        // The elements are valid until the document is disposed, so a custom reader must copy out
        // what it wants to keep, or clone the element.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new AssetLoadException(relative, "the file must hold one JSON object");
            if (!root.TryGetProperty("$type", out var typeElement) || typeElement.ValueKind != JsonValueKind.String)
            {
                throw new AssetLoadException(relative, "\"$type\" is missing: it must name the asset's type");
            }

            var type = FindAssetType(typeElement.GetString()!) ??
                       throw new AssetLoadException(relative, $"\"{typeElement.GetString()}\" is not a known asset type");
            DataAsset asset;
            try
            {
                // Asset types may keep their parameterless constructor non-public. What that
                // constructor throws arrives wrapped, hence the InnerException in the message
                // below.
                asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
            }
            catch (Exception e)
            {
                throw new AssetLoadException(relative, $"{type.FullName} cannot be created: {e.InnerException?.Message ?? e.Message}", e);
            }

            asset.Name = name;
            asset.SourcePath = relative;
            // Cached before its fields are read, so that a cycle ends: when A names B and B names
            // A, B receives this very instance instead of starting to read A again without end.
            _loaded[name] = asset;
            try
            {
                // The empty prefix marks the top level of the file, where "$type" is expected.
                // Files are read without a hook; hooks come in through ReadValue.
                Populate(asset, root, relative, "", null);
            }
            catch
            {
                // Otherwise the next Load would return the half-filled asset instead of reading
                // the file again and reporting the problem.
                _loaded.Remove(name);
                throw;
            }

            // Entered after Populate, by which time referenced assets have entered themselves: if
            // A names B, the list is B, A.
            _pendingHooks.Add(asset);
            return asset;
        }
    }

    /// <summary>
    /// Runs OnEdited for the whole batch before the first OnEnabled, so that OnEnabled builds on
    /// corrected data even in assets it refers to. For A naming B the calls are B.OnEdited,
    /// A.OnEdited, B.OnEnabled, A.OnEnabled.
    /// </summary>
    private void RunHooks()
    {
        // Referenced assets were loaded first, so their hooks run before those of the assets naming them.
        while (_pendingHooks.Count > 0)
        {
            // Copied and cleared first, because a hook may call Load, which adds to the list and
            // enters this method again; without the clearing, the assets of this batch would get
            // their hooks twice.
            var batch = _pendingHooks.ToArray();
            _pendingHooks.Clear();
            foreach (var asset in batch) asset.OnEdited();
            foreach (var asset in batch) asset.OnEnabled();
        }
    }

    /// <summary>
    /// Null for an unknown name, for a type that is no DataAsset and for an abstract one; Read
    /// reports all three as an unknown asset type.
    /// </summary>
    private Type? FindAssetType(string fullName)
    {
        _typeNames ??= new TypeNameIndex(_assemblies);
        var type = _typeNames.Find(fullName);
        return type != null && typeof(DataAsset).IsAssignableFrom(type) && !type.IsAbstract ? type : null;
    }

    /// <summary>Whether an asset file may give <paramref name="type"/>'s field <paramref name="name"/> (for a nested value, say).</summary>
    public static bool HasAuthoredField(Type type, string name) => FieldMaps.GetOrAdd(type, static t => new FieldMap(t)).TryGet(name, out _);

    /// <summary>
    /// Reads one value of <paramref name="type"/> as a field of an asset is read. <paramref name="hook"/> is asked
    /// first at every level (array items and nested objects included), so that a caller can read types of its own.
    /// </summary>
    public object? ReadValue(JsonElement json, Type type, string file, string path, ValueReadHook? hook) =>
        ReadValueCore(json, type, file, path, hook);

    /// <summary>
    /// Sets the fields that the JSON names; the others keep what the constructor gave them.
    /// Properties are applied in file order, so if two of them lead to the same field, by a
    /// repeated or a former name, the later one wins.
    /// </summary>
    private void Populate(object target, JsonElement json, string file, string prefix, ValueReadHook? hook)
    {
        var map = FieldMaps.GetOrAdd(target.GetType(), static t => new FieldMap(t));
        foreach (var property in json.EnumerateObject())
        {
            // In a nested object the prefix is not empty, so "$type" is looked up there like any
            // other name.
            if (property.Name == "$type" && prefix.Length == 0) continue;
            if (!map.TryGet(property.Name, out var field))
            {
                Log.Warning($"{file}: unknown field \"{prefix}{property.Name}\" is ignored.");
                continue;
            }

            // The path grows with the nesting, as in "waves[2].count", and is what error messages
            // name.
            var path = prefix + property.Name;
            var value = ReadValueCore(property.Value, field.FieldType, file, path, hook);
            field.SetValue(target, value);
        }
    }

    /// <summary>
    /// The order of the cases matters: hook, nullable, reader for the exact type, null, built-in
    /// types, sequences, readers for a base type, and last a nested object. The first case that
    /// fits decides.
    /// </summary>
    private object? ReadValueCore(JsonElement json, Type type, string file, string path, ValueReadHook? hook)
    {
        Exception Fail(string problem) => new AssetLoadException(file, $"field \"{path}\": {problem}");

        if (hook != null && hook(json, type, path, out var hooked)) return hooked;

        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying != null)
        {
            // The recursion asks the hook again, so for an int? field it sees first int? and then
            // int. Null ends here, before any registered reader is asked.
            return json.ValueKind == JsonValueKind.Null ? null : ReadValueCore(json, underlying, file, path, hook);
        }

        // Asked before the built-in types, so a reader may replace the reading of int or Color,
        // and before the null check, so it must cope with a JSON null.
        if (_readers.TryGetValue(type, out var custom)) return custom(json, type, this, Fail);
        if (json.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType) throw Fail($"null is not a {type.Name}");
            return null;
        }

        if (type == typeof(string)) return json.ValueKind == JsonValueKind.String ? json.GetString() : throw Fail("expected a string");
        if (type == typeof(bool))
        {
            return json.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Fail("expected true or false"),
            };
        }

        // Takes whole numbers in range: 3.5 and 3000000000 are both refused rather than rounded or
        // cut.
        if (type == typeof(int)) return json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out var i) ? i : throw Fail($"expected a 32-bit integer, found {json.GetRawText()}");
        if (type == typeof(long)) return json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out var l) ? l : throw Fail($"expected an integer, found {json.GetRawText()}");
        // A number too large for a float, such as 1e39, parses as infinity instead of failing, so
        // finiteness is checked as well.
        if (type == typeof(float)) return json.ValueKind == JsonValueKind.Number && json.TryGetSingle(out var f) && float.IsFinite(f) ? f : throw Fail($"expected a number, found {json.GetRawText()}");
        if (type == typeof(double)) return json.ValueKind == JsonValueKind.Number && json.TryGetDouble(out var d) ? d : throw Fail($"expected a number, found {json.GetRawText()}");
        if (type.IsEnum) return ReadEnum(json, type, Fail);
        if (type == typeof(Color)) return ReadColor(json, Fail);
        // The "is var" pattern matches whatever it is given and merely names the array inside the
        // expression; a wrong length has thrown in ReadVector by then, so the default is not
        // reached.
        if (type == typeof(Vector2)) return ReadVector(json, 2, Fail) is var v2 ? new Vector2(v2[0], v2[1]) : default;
        if (type == typeof(Vector3)) return ReadVector(json, 3, Fail) is var v3 ? new Vector3(v3[0], v3[1], v3[2]) : default;
        if (type == typeof(Vector4)) return ReadVector(json, 4, Fail) is var v4 ? new Vector4(v4[0], v4[1], v4[2], v4[3]) : default;
        // Must come before the nested-object case, since an asset field holds a name and shares
        // the loaded instance.
        if (typeof(DataAsset).IsAssignableFrom(type)) return ReadReference(json, type, Fail);
        if (type == typeof(Sprite)) return ReadPath(json, Fail, LoadSprite);
        if (type == typeof(TextAsset)) return ReadPath(json, Fail, LoadText);
        if (type.IsArray) return ReadArray(json, type.GetElementType()!, file, path, Fail, hook);
        // A field of one of these interface types receives the array itself.
        if (IsReadOnlySequence(type)) return ReadArray(json, type.GetGenericArguments()[0], file, path, Fail, hook);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var array = ReadArray(json, type.GetGenericArguments()[0], file, path, Fail, hook);
            // The length goes to the constructor as capacity; the list starts empty and is filled
            // below.
            var list = (IList)Activator.CreateInstance(type, array.Length)!;
            foreach (var item in array) list.Add(item);
            return list;
        }

        // Comes after the built-in types, so that a reader for a wide base type does not take over
        // strings, assets or lists. JSON null has been dealt with by now. If several registered
        // types fit, the first one enumerated is used.
        foreach (var (registered, reader) in _readers)
        {
            if (registered.IsAssignableFrom(type)) return reader(json, type, this, Fail);
        }

        if (json.ValueKind == JsonValueKind.Object && (type.IsValueType || type.IsClass) && !type.IsAbstract && type != typeof(object))
        {
            object nested;
            try
            {
                nested = Activator.CreateInstance(type, nonPublic: true)!;
            }
            catch (Exception e)
            {
                throw Fail($"{type.FullName} cannot be created: {e.Message}");
            }

            // A struct is held boxed in "nested", so the fields set by Populate land in the same
            // box that is returned.
            Populate(nested, json, file, path + ".", hook);
            return nested;
        }

        throw Fail($"a {type.Name} cannot be read from {json.ValueKind}");
    }

    private static object ReadEnum(JsonElement json, Type type, Func<string, Exception> fail)
    {
        if (json.ValueKind == JsonValueKind.String)
        {
            var text = json.GetString()!;
            // TryParse also accepts numerals such as "99" and comma-separated lists, so IsDefined
            // refuses a result that is no declared value. A combination of flags without a name of
            // its own is therefore given as a number.
            if (Enum.TryParse(type, text, ignoreCase: false, out var parsed) && Enum.IsDefined(type, parsed!)) return parsed!;
            throw fail($"\"{text}\" is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
        }

        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out var number))
        {
            var value = Enum.ToObject(type, number);
            // With flags 1 and 2 declared, 3 is no declared value but a valid combination, so a
            // flags enum accepts it; other enums refuse it.
            if (Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute), false)) return value;
            throw fail($"{number} is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
        }

        throw fail($"expected a {type.Name} name");
    }

    private static Color ReadColor(JsonElement json, Func<string, Exception> fail)
    {
        if (json.ValueKind == JsonValueKind.String && Color.TryParseHex(json.GetString()!, out var color)) return color;
        if (json.ValueKind == JsonValueKind.Array)
        {
            var parts = ReadVectorParts(json, fail);
            // Three parts mean an opaque colour: [1, 0.5, 0] gets alpha 1. Another count, like a
            // string that is no colour, falls through to the common error below.
            if (parts.Length is 3 or 4) return new Color(parts[0], parts[1], parts[2], parts.Length == 4 ? parts[3] : 1f);
        }

        throw fail($"expected a colour such as \"#RRGGBB\" or \"#RRGGBBAA\", found {json.GetRawText()}");
    }

    private static float[] ReadVector(JsonElement json, int size, Func<string, Exception> fail)
    {
        // A value that is no array becomes one of length zero, which fails the size check, so both
        // mistakes give the same message.
        var parts = json.ValueKind == JsonValueKind.Array ? ReadVectorParts(json, fail) : Array.Empty<float>();
        return parts.Length == size ? parts : throw fail($"expected an array of {size} numbers, found {json.GetRawText()}");
    }

    private static float[] ReadVectorParts(JsonElement json, Func<string, Exception> fail)
    {
        var parts = new float[json.GetArrayLength()];
        var i = 0;
        // The kind is checked first because GetSingle throws an exception of another type on a
        // non-number, and that would not name the file and field.
        foreach (var e in json.EnumerateArray()) parts[i++] = e.ValueKind == JsonValueKind.Number ? e.GetSingle() : throw fail("expected numbers");
        return parts;
    }

    private object ReadReference(JsonElement json, Type type, Func<string, Exception> fail)
    {
        if (json.ValueKind != JsonValueKind.String) throw fail("expected the name of an asset");
        var name = json.GetString()!;
        // Checked before loading so that a misspelt name is reported as a problem of this field.
        if (!_files.ContainsKey(name)) throw fail($"no asset named \"{name}\" exists");
        DataAsset referenced;
        try
        {
            // A nested Load: it raises _loadDepth, so the hooks of the referenced asset wait for
            // the outermost one.
            referenced = Load(name);
        }
        catch (AssetLoadException e)
        {
            // Each level wraps the message of the one below, so the error shows the whole chain
            // from the asset first asked for to the file at fault.
            throw fail($"the asset \"{name}\" cannot be loaded ({e.Message})");
        }

        return type.IsInstanceOfType(referenced)
            ? referenced
            : throw fail($"\"{name}\" is a {referenced.GetType().FullName}, not a {type.FullName}");
    }

    /// <summary>
    /// Reports a failed load again through "fail", so that the message names the asset file and
    /// field as well as the path.
    /// </summary>
    private static T ReadPath<T>(JsonElement json, Func<string, Exception> fail, Func<string, T> load)
    {
        if (json.ValueKind != JsonValueKind.String) throw fail("expected a path under the content folder");
        try
        {
            return load(json.GetString()!);
        }
        catch (AssetLoadException e)
        {
            throw fail(e.Message);
        }
    }

    /// <summary>
    /// These are the generic interfaces an array can be assigned to without offering a way to
    /// change it, so ReadArray's result fits as it is.
    /// </summary>
    private static bool IsReadOnlySequence(Type type)
    {
        if (!type.IsInterface || !type.IsGenericType) return false;
        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(IReadOnlyList<>) || definition == typeof(IReadOnlyCollection<>) || definition == typeof(IEnumerable<>);
    }

    private Array ReadArray(JsonElement json, Type elementType, string file, string path, Func<string, Exception> fail, ValueReadHook? hook)
    {
        if (json.ValueKind != JsonValueKind.Array) throw fail("expected an array");
        // Created with the exact element type, because the result is assigned directly to fields
        // of that array type.
        var array = Array.CreateInstance(elementType, json.GetArrayLength());
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            array.SetValue(ReadValueCore(item, elementType, file, $"{path}[{index}]", hook), index);
            index++;
        }

        return array;
    }

    private static byte[] ReadBounded(string file)
    {
        var length = new FileInfo(file).Length;
        // An IOException, because both callers catch that type and turn it into an
        // AssetLoadException naming the file. A file of exactly MaxFileBytes is accepted.
        if (length > MaxFileBytes) throw new IOException($"it holds {length} bytes, more than the {MaxFileBytes} an authored file may");
        return File.ReadAllBytes(file);
    }

    /// <summary>
    /// Reads the size from the start of the file without decoding the image. A file that is too
    /// short, no PNG or fails with an IOException gives a zero size instead of an error, so the
    /// sprite is still created.
    /// </summary>
    private static Vector2 PngSize(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            Span<byte> header = stackalloc byte[24];
            if (stream.Read(header) < 24 || header[1] != 'P' || header[2] != 'N' || header[3] != 'G') return default;
            // PNG stores width and height as big-endian 32-bit numbers at offsets 16 and 20: the
            // bytes 0, 0, 1, 0 give 256.
            var width = (header[16] << 24) | (header[17] << 16) | (header[18] << 8) | header[19];
            var height = (header[20] << 24) | (header[21] << 16) | (header[22] << 8) | header[23];
            return new Vector2(width, height);
        }
        catch (IOException)
        {
            return default;
        }
    }

    /// <summary>The authored fields of a type: public fields and fields marked <see cref="SerializeFieldAttribute"/>.</summary>
    private sealed class FieldMap
    {
        /// <summary>
        /// Several names may lead to one field: its current name and its former ones.
        /// </summary>
        private readonly Dictionary<string, FieldInfo> _byName = new(StringComparer.Ordinal);

        public FieldMap(Type type)
        {
            // Walks from the type up to its bases, since GetFields does not return the private
            // fields of a base class. TryAdd keeps the first entry, so a field of a derived class
            // hides one of the same name in its base. The walk stops short of DataAsset, whose own
            // values are set by Read.
            for (var t = type; t != null && t != typeof(object) && t != typeof(DataAsset); t = t.BaseType)
            {
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Asked without building the attributes: most fields have none, and a start reads hundreds.
                    if (field.IsNotSerialized || !field.IsPublic && !field.IsDefined(typeof(SerializeFieldAttribute), false)) continue;
                    // An auto-property whose backing field is marked is authored under the name of
                    // the property.
                    var name = BackingFieldProperty(field.Name) ?? field.Name;
                    _byName.TryAdd(name, field);
                    if (!field.IsDefined(typeof(FormerlySerializedAsAttribute), false)) continue;
                    foreach (var former in field.GetCustomAttributes<FormerlySerializedAsAttribute>()) _byName.TryAdd(former.OldName, field);
                }
            }
        }

        public bool TryGet(string name, out FieldInfo field) => _byName.TryGetValue(name, out field!);

        /// <summary>
        /// Takes the text between the angle brackets: "&lt;Speed&gt;k__BackingField" has '&gt;' at
        /// index 6, so [1..6] gives "Speed". Null for an ordinary field, which then keeps its own
        /// name.
        /// </summary>
        private static string? BackingFieldProperty(string fieldName) =>
            fieldName.StartsWith('<') && fieldName.EndsWith(">k__BackingField", StringComparison.Ordinal)
                ? fieldName[1..fieldName.IndexOf('>')]
                : null;
    }
}
