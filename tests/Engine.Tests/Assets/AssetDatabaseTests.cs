using Engine.Assets;
using Engine.Diagnostics;

namespace Engine.Tests.Assets;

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
    [SerializeField, FormerlySerializedAs("_oldLabel")] private string _label = "";

    public int Min => _min;
    public int Max => _max;
    public Tier Tier => _tier;
    public string Label => _label;
    public int EnabledCalls { get; private set; }
    public int MaxSeenWhenEnabled { get; private set; }

    protected internal override void OnEdited() => Correct(ref _max, Math.Max(_max, _min), nameof(_max));

    protected internal override void OnEnabled()
    {
        EnabledCalls++;
        MaxSeenWhenEnabled = _max;
    }
}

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

    private void Write(string relative, string json)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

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
        Assert.Same(small, table.Ranges[1]);
        Assert.Same(small, table.Entries[0].Range);
        Assert.Equal((3, 1), (table.Entries[0].Weight, table.Entries[1].Weight));
        Assert.Equal((5, 5, Tier.High, "old"), (small.Min, small.Max, small.Tier, small.Label));
        Assert.Equal((1, 5), (small.EnabledCalls, small.MaxSeenWhenEnabled));
        Assert.Equal(0.5f, table.Tint.A, 2);
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains("\"Small\"", warning);
        Assert.Contains("_max", warning);
    }

    [Theory]
    [InlineData("""{ "$type": "Engine.Tests.Assets.RangeAsset", "_min": 1,, }""", "malformed JSON")]
    [InlineData("""{ "_min": 1 }""", "\"$type\" is missing")]
    [InlineData("""{ "$type": "System.IO.FileInfo" }""", "not a known asset type")]
    [InlineData("""{ "$type": "Engine.Tests.Assets.RangeAsset", "_min": "one" }""", "field \"_min\": expected a 32-bit integer")]
    [InlineData("""{ "$type": "Engine.Tests.Assets.RangeAsset", "_min": 3000000000 }""", "field \"_min\"")]
    [InlineData("""{ "$type": "Engine.Tests.Assets.RangeAsset", "_tier": "Middle" }""", "\"Middle\" is not a Tier")]
    [InlineData("""{ "$type": "Engine.Tests.Assets.TableAsset", "_ranges": [ "Nowhere" ] }""", "field \"_ranges[0]\": no asset named \"Nowhere\"")]
    [InlineData("""{ "$type": "Engine.Tests.Assets.TableAsset", "_entries": [ { "_weight": true } ] }""", "field \"_entries[0]._weight\"")]
    public void MalformedAssetFailsNamingFileAndProblem(string json, string problem)
    {
        Write("Broken.json", json);
        var error = Assert.Throws<AssetLoadException>(() => Database().Load("Broken"));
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
        Assert.Contains("exists already", Assert.Throws<AssetLoadException>(Database).Message);
    }
}
