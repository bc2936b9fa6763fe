/*
 * Exercises AssetDatabase against real files in a temporary content folder. The small asset types
 * declared first supply the field kinds to load: numbers, an enum, a renamed field, nested
 * objects, references by name and a colour. Tests write their files first and then build a
 * database, because the folder is scanned in the constructor and some errors are thrown there,
 * before any load. Failures are expected as AssetLoadException, with the file and the problem
 * named.
 */
using Engine.Assets;
using Engine.Diagnostics;

namespace Engine.Tests.Assets;

/// <summary>
/// The values are 0 and 1, which is why the number 7 is rejected in the malformed cases below.
/// </summary>
public enum Tier
{
    Low,
    High,
}

public sealed class RangeAsset : DataAsset
{
    [SerializeField] private int _min;
    [SerializeField] private int _max;
    [SerializeField] private Tier _tier;
    /// <summary>
    /// The JSON in the tests stores this value as "_oldLabel", so it arrives only if the former
    /// name is honoured.
    /// </summary>
    [SerializeField, FormerlySerializedAs("_oldLabel")] private string _label = "";

    public int Min => _min;
    public int Max => _max;
    public Tier Tier => _tier;
    public string Label => _label;
    public int EnabledCalls { get; private set; }
    public int MaxSeenWhenEnabled { get; private set; }

    /// <summary>
    /// Raises _max to at least _min; _min 5 with _max 2 becomes 5 and 5. Passing the field name
    /// lets the logged warning say which field was changed.
    /// </summary>
    protected internal override void OnEdited() => Correct(ref _max, Math.Max(_max, _min), nameof(_max));

    protected internal override void OnEnabled()
    {
        EnabledCalls++;
        // Keeps the value as it was at this moment, so a test can tell whether OnEdited had
        // already corrected it.
        MaxSeenWhenEnabled = _max;
    }
}

/// <summary>
/// Not a DataAsset, so its data is written inline within the table's JSON, whereas Range inside it
/// is given as an asset name or null.
/// </summary>
public sealed class Entry
{
    [SerializeField] private int _weight;
    public RangeAsset? Range;

    public int Weight => _weight;
}

public sealed class TableAsset : DataAsset
{
    [SerializeField] private List<Entry> _entries = new();
    [SerializeField] private RangeAsset[] _ranges = Array.Empty<RangeAsset>();
    [SerializeField] private Engine.Maths.Color _tint = Engine.Maths.Color.White;

    public List<Entry> Entries => _entries;
    public RangeAsset[] Ranges => _ranges;
    public Engine.Maths.Color Tint => _tint;
}

public sealed class AssetDatabaseTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("assets").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Creates missing subfolders first, since File.WriteAllText fails when the directory does not
    /// exist.
    /// </summary>
    private void Write(string relative, string json)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    /// <summary>
    /// Each call scans the folder afresh, so files must be written before it. The test assembly is
    /// passed so that "$type" can name the asset types declared here.
    /// </summary>
    private AssetDatabase Database() => new(_root, typeof(AssetDatabaseTests).Assembly);

    [Fact]
    public void LoadsFieldsReferencesAndRunsCorrectionsBeforeEnabling()
    {
        Write("ranges/Small.json", """{ "$type": "Engine.Tests.Assets.RangeAsset", "_min": 5, "_max": 2, "_tier": "High", "_oldLabel": "old" }""");
        Write("Table.json", """
            {
              "$type": "Engine.Tests.Assets.TableAsset",
              // comments are allowed
              "_entries": [ { "_weight": 3, "Range": "Small" }, { "_weight": 1, "Range": null } ],
              "_ranges": [ "Small", "Small" ],
              "_tint": "#FF000080"
            }
            """);
        using var capture = Log.Capture(out var log);

        var table = Database().Load<TableAsset>("Table");

        var small = table.Ranges[0];
        // Three references to "Small" must give one shared instance, which is also why its
        // EnabledCalls stays at 1.
        Assert.Same(small, table.Ranges[1]);
        Assert.Same(small, table.Entries[0].Range);
        Assert.Equal((3, 1), (table.Entries[0].Weight, table.Entries[1].Weight));
        Assert.Equal((5, 5, Tier.High, "old"), (small.Min, small.Max, small.Tier, small.Label));
        // A _max of 5 seen when enabling proves that the correction ran first; the file itself
        // holds 2.
        Assert.Equal((1, 5), (small.EnabledCalls, small.MaxSeenWhenEnabled));
        // The last two hex digits are alpha: 0x80 is 128, and 128 / 255 = 0.502, which rounds to
        // 0.50 at two decimals.
        Assert.Equal(0.5f, table.Tint.A, 2);
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains("\"Small\"", warning);
        Assert.Contains("_max", warning);
    }

    /// <summary>
    /// Each row pairs a broken file with text its error must contain. 3000000000 exceeds the int
    /// maximum of 2147483647, and System.IO.FileInfo is a real type but no asset. Nested problems
    /// are located by a path such as _entries[0]._weight.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "Engine.Tests.Assets.RangeAsset", "_min": 1,, }""", "malformed JSON")]
    [InlineData("""{ "_min": 1 }""", "\"$type\" is missing")]
    [InlineData("""{ "$type": "System.IO.FileInfo" }""", "not a known asset type")]
    [InlineData("""{ "$type": "Engine.Tests.Assets.RangeAsset", "_min": "one" }""", "field \"_min\": expected a 32-bit integer")]
    [InlineData("""{ "$type": "Engine.Tests.Assets.RangeAsset", "_min": 3000000000 }""", "field \"_min\"")]
    [InlineData("""{ "$type": "Engine.Tests.Assets.RangeAsset", "_tier": "Middle" }""", "\"Middle\" is not a Tier")]
    [InlineData("""{ "$type": "Engine.Tests.Assets.RangeAsset", "_tier": 7 }""", "7 is not a Tier (one of Low, High)")]
    [InlineData("""{ "$type": "Engine.Tests.Assets.TableAsset", "_ranges": [ "Nowhere" ] }""", "field \"_ranges[0]\": no asset named \"Nowhere\"")]
    [InlineData("""{ "$type": "Engine.Tests.Assets.TableAsset", "_entries": [ { "_weight": true } ] }""", "field \"_entries[0]._weight\"")]
    public void MalformedAssetFailsNamingFileAndProblem(string json, string problem)
    {
        Write("Broken.json", json);
        var error = Assert.Throws<AssetLoadException>(() => Database().Load("Broken"));
        // The asset is requested by its bare name, but the error reports the file relative to the
        // content folder, with its extension.
        Assert.Equal("Broken.json", error.File);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void PathsOutsideTheContentFolderAndDuplicateNamesAreRefused()
    {
        var database = Database();
        Assert.Throws<AssetLoadException>(() => database.LoadText("../secret.txt"));
        Write("a/Same.json", """{ "$type": "Engine.Tests.Assets.RangeAsset" }""");
        Write("b/Same.json", """{ "$type": "Engine.Tests.Assets.RangeAsset" }""");
        // An asset's name is its file name without folder or extension, so both files are called
        // "Same". The clash surfaces in the constructor, with no load needed.
        Assert.Contains("exists already", Assert.Throws<AssetLoadException>(Database).Message);
    }

    [Theory]
    [InlineData("Broken.json", "{ \"$type\": \"Engine.Tests.Assets.RangeAsset\", \"_label\": \"caf\xE9\" }", "the byte 0xE9 at offset")]
    [InlineData("notes/readme.txt", "line one\n\xFF", "the byte 0xFF at offset 9 (line 2) is not UTF-8")]
    public void A_byte_that_is_not_UTF8_stops_the_load_with_the_file_and_where_it_is(string relative, string latin1, string problem)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Latin-1 turns each of these characters into the single byte of the same value. Writing
        // the string as text would encode it as valid UTF-8 and there would be nothing to reject.
        File.WriteAllBytes(path, System.Text.Encoding.Latin1.GetBytes(latin1));

        // Built outside the assertion: the scan must tolerate the bad bytes, and only the load
        // that reads them may fail.
        var database = Database();
        var error = Assert.Throws<AssetLoadException>(() =>
        {
            if (relative.EndsWith(".json")) database.Load("Broken");
            else database.LoadText(relative);
        });

        Assert.Equal(relative, error.File);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_text_file_reads_with_or_without_a_byte_order_mark()
    {
        // The first three bytes are the UTF-8 byte order mark, which must not show up in the text.
        // File.WriteAllText below writes none by default.
        File.WriteAllBytes(Path.Combine(_root, "a.txt"), [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']);
        File.WriteAllText(Path.Combine(_root, "b.txt"), "hi");

        var database = Database();

        Assert.Equal(("hi", "hi"), (database.LoadText("a.txt").Text, database.LoadText("b.txt").Text));
    }

    [Fact]
    public void Links_inside_the_content_folder_are_followed_and_links_out_of_it_are_refused()
    {
        // Disposed when the test method ends, before _root is removed. Deleting _root recursively
        // removes the links themselves and does not follow them.
        using var outside = new TemporaryFolder();
        File.WriteAllText(Path.Combine(outside.Path, "Leak.json"), """{ "$type": "Engine.Tests.Assets.RangeAsset" }""");
        File.WriteAllText(Path.Combine(outside.Path, "secret.txt"), "secret");
        Write("real/Inside.json", """{ "$type": "Engine.Tests.Assets.RangeAsset", "_min": 4 }""");
        File.CreateSymbolicLink(Path.Combine(_root, "Alias.json"), Path.Combine(_root, "real", "Inside.json"));
        File.CreateSymbolicLink(Path.Combine(_root, "notes.txt"), Path.Combine(outside.Path, "secret.txt"));

        var database = Database();
        // The asset takes its name from the link, "Alias", and its content from the target.
        Assert.Equal(4, database.Load<RangeAsset>("Alias").Min);
        // The database was built with this link already in place, so a text file's link is checked
        // when it is read, not during the scan.
        Assert.Contains("symbolic link leads out", Assert.Throws<AssetLoadException>(() => database.LoadText("notes.txt")).Message);

        Directory.CreateSymbolicLink(Path.Combine(_root, "linked"), outside.Path);
        // Through the linked directory the scan meets an asset file that lies outside, so here the
        // constructor itself refuses.
        var error = Assert.Throws<AssetLoadException>(Database);
        Assert.Equal("linked/Leak.json", error.File);
        Assert.Contains("symbolic link leads out of the content folder", error.Message);
    }

    private sealed class TemporaryFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("outside").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
