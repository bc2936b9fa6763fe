/*
 * Turns the roster into game assets under content/, working from top to bottom. Roster supplies
 * the entries, AssetWriter writes the JSON assets and keeps the list counted at the end, and
 * RankTable computes the ranks. TranslationTableUpdater edits the existing table in memory, and
 * that file is written last.
 */
using System.Text.Json.Nodes;
using Cratelore.ContentGen;

// Writes the authored content that follows from the roster and from fixed formulas: one catalog entry per
// Vrasker, the catalog in roster order, the Vraskers' texts in the translation table and the rank table.
// Deterministic: running it again over the same roster reproduces the same files.
var repository = args.Length > 0 ? args[0] : FindRepository(Directory.GetCurrentDirectory());
var content = Path.Combine(repository, "content");
var roster = Roster.Read(Path.Combine(repository, "tools", "ArtGen", "roster.json"));
var writer = new AssetWriter(content);

foreach (var vrasker in roster.Vraskers)
{
    writer.Write("vraskers/catalog", vrasker.Id, "Cratelore.Vraskers.GeneralVraskerData", new JsonObject
    {
        ["_nameKey"] = vrasker.NameKey,
        ["_portrait"] = vrasker.Portrait,
        ["_model"] = vrasker.Model,
        ["_unlockingConditionKey"] = vrasker.UnlockingConditionKey,
        ["_rarity"] = vrasker.Rarity,
        ["_className"] = vrasker.Class,
        ["_descriptionKey"] = vrasker.DescriptionKey,
        ["_offenseValue"] = vrasker.Offense,
        ["_defenseValue"] = vrasker.Defense,
        ["_utilityValue"] = vrasker.Utility,
        ["_superKey"] = vrasker.SuperKey,
    });
}

// Holds the ids alone, the same ones that name the catalog files above, so an id has to match its
// asset's file name.
writer.Write("vraskers", "GeneralVraskersDatas", "Cratelore.Vraskers.GeneralVraskersDatas", new JsonObject
{
    ["_datas"] = new JsonArray(roster.Vraskers.Select(v => (JsonNode)JsonValue.Create(v.Id)!).ToArray()),
});

writer.Write("progression", "RanksConfig", "Cratelore.TrophyRoad.RanksConfig", new JsonObject
{
    ["_rankInfos"] = new JsonArray(RankTable.Ranks().Select(r => (JsonNode)new JsonObject
    {
        ["_rank"] = r.Rank,
        ["_trophiesRequired"] = r.Trophies,
        ["_rankIcon"] = r.Badge,
    }).ToArray()),
});

// The table has to exist already, since it is read before it is changed.
var tablePath = Path.Combine(content, "localization", "Translations.xml");
var table = new TranslationTableUpdater(File.ReadAllText(tablePath));
foreach (var vrasker in roster.Vraskers)
{
    // Put throws when a text lacks a language. The table on disk is then left as it was, though
    // the JSON assets have already been written.
    foreach (var (key, texts) in vrasker.Texts()) table.Put(key, texts);
}

File.WriteAllText(tablePath, table.Text());
Console.WriteLine($"Wrote {writer.Written.Count} assets; translation table: {table.Added} entries added, {table.Updated} updated.");
return 0;

// Climbs from the start folder towards the drive's root until both marks are found. From
// tools/ContentGen it tests that folder, then tools, then the repository itself.
static string FindRepository(string start)
{
    for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "tools", "ArtGen", "roster.json")) && Directory.Exists(Path.Combine(dir.FullName, "content"))) return dir.FullName;
    }

    throw new DirectoryNotFoundException($"No repository (tools/ArtGen/roster.json beside content/) at or above {start}; pass its folder as the argument.");
}
