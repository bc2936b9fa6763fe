/*
 * Loads the roster and the slice table from beside the executable, then runs the generators one
 * after another through one shared SpriteWriter. The writer's record of what was written feeds the
 * summary line and the optional contact sheet, so both have to come after the last generator. The
 * exit code is 2 when no output folder is given and 0 at the end.
 */
using Cratelore.ArtGen;
using Cratelore.ArtGen.Drawing;
using Cratelore.ArtGen.Items;
using Cratelore.ArtGen.Roster;
using Cratelore.ArtGen.Vraskers;

// Usage: ArtGen <output folder> [--sheet <png> [filter]]
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: ArtGen <output folder> [--sheet <contact sheet png> [path filter]]");
    return 2;
}
var output = Path.GetFullPath(args[0]);
var rosterPath = Path.Combine(AppContext.BaseDirectory, "roster.json");
var roster = RosterFile.Load(rosterPath);
var rarities = roster.RarityColors.ToDictionary(kv => kv.Key, kv => RarityPalette.From(kv.Key, kv.Value));
var writer = new SpriteWriter(output);

var slices = SliceTable.Load(Path.Combine(AppContext.BaseDirectory, "slices.json"));

VraskerSprites.Generate(roster, rarities, writer);
BoxSprites.Generate(writer);
CurrencySprites.Generate(writer);
PackSprites.Generate(writer);
RankBadgeSprites.Generate(writer);
BackgroundSprites.Generate(writer, rarities);
EffectSprites.Generate(writer);
UiSprites.Generate(writer, slices, rarities);
IconSprites.Generate(writer);

Console.WriteLine($"{writer.Written.Count} sprites, {writer.TotalBytes / 1024} KiB, in {output}");
var sheetAt = Array.IndexOf(args, "--sheet");
if (sheetAt >= 0 && sheetAt + 1 < args.Length)
{
    // --sheet <png> [comma-separated path filters] [cell size] [columns]
    var filters = sheetAt + 2 < args.Length ? args[sheetAt + 2].Split(',') : new[] { "" };
    // Options are positional, so a cell size can follow only a filter; text that is not a number
    // throws here, after the generators have run.
    var cell = sheetAt + 3 < args.Length ? int.Parse(args[sheetAt + 3]) : 160;
    var columns = sheetAt + 4 < args.Length ? int.Parse(args[sheetAt + 4]) : 12;
    // One matching filter is enough, and the ordinal comparison is case-sensitive.
    var chosen = writer.Written.Where(p => filters.Any(f => p.Contains(f, StringComparison.Ordinal))).ToList();
    ContactSheet.Compose(writer, chosen, args[sheetAt + 1], cell, columns);
    Console.WriteLine($"contact sheet of {chosen.Count} sprites: {args[sheetAt + 1]}");
}
return 0;
