/*
 * Tests how the game's loading copes with corrupted save files. Original builds one good save and
 * finds where its numbers sit, and Damage makes an altered copy of it for each round. Run reads
 * that copy raw, lets the game load and correct it, saves it again and reads it back. OutOfRange
 * judges both the raw and the reloaded record, so its ranges and field names have to agree with
 * those the game uses in its corrections and warnings.
 */
using System.Buffers.Binary;
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UpgradeSystem;
using Cratelore.VraskPass;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Platform;

namespace Cratelore.SaveProbe;

/// <summary>
/// Writes damaged saves and loads each the way the game does, then counts: files read, files kept
/// aside, fields that were out of range, and any out-of-range value that got through or was corrected
/// without a warning naming it.
/// </summary>
public static class DamagedSaves
{
    /// <summary>
    /// Some of these are valid for some fields, so an edit does not necessarily push a field out of
    /// range.
    /// </summary>
    private static readonly int[] Extremes = [int.MinValue, -1, 0, 1, 2, 36, 1000, int.MaxValue, int.MaxValue - 1];

    /// <summary>
    /// Returns 0 when the checks at the end hold and 1 otherwise. The seed fixes the sequence of
    /// edits, so a failing run can be repeated with the same count and content.
    /// </summary>
    public static int Run(int count, string contentDirectory, int seed)
    {
        var assets = new AssetDatabase(contentDirectory, typeof(PlayerData).Assembly, typeof(AssetDatabase).Assembly);
        var upgrades = assets.Load<VraskerUpgradeSystemConfig>("VraskerUpgradeSystemConfig");
        var pass = assets.Load<PassConfig>("PassConfig");
        var random = new Random(seed);
        var root = Directory.CreateTempSubdirectory("saveprobe-").FullName;
        var (original, valueOffsets) = Original(root);
        int read = 0, keptAside = 0, outOfRange = 0, silent = 0, leftOutOfRange = 0, crashed = 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var directory = Path.Combine(root, i.ToString());
                Directory.CreateDirectory(directory);
                var store = new SaveFileStore(directory);
                // The folder is new and gets the main file alone, so there is no backup to load in
                // place of a damaged save.
                File.WriteAllBytes(store.SavePath, Damage(original, valueOffsets, random));
                // Read before the game touches the file, to know what was wrong in it. Null
                // afterwards means the format was rejected; an exception of another type is not
                // caught here and ends the run.
                PlayerData? raw = null;
                try
                {
                    raw = SaveFileStore.ReadFile(store.SavePath);
                }
                catch (SaveFileFormatException)
                {
                }

                // Points the game at this round's folder, so the load below finds the damaged
                // file.
                using var application = Application.Use(new ApplicationServices(directory, SystemLanguage.English));
                using var capture = Log.Capture(out var log, LogLevel.Warning);
                try
                {
                    var player = PlayerDataSavingSystem.ValidatableData;
                    // The upper limits come from the upgrade and pass configs, so they are applied
                    // in a call of its own, inside the log capture so that its warnings are seen.
                    player.BringIntoRangeOf(upgrades, pass);
                    if (raw == null)
                    {
                        // An unreadable save without this copy is counted nowhere, so the sum of
                        // read and kept aside falls short of the count and the run fails.
                        keptAside += File.Exists(store.SavePath + ".unreadable-1") ? 1 : 0;
                        continue;
                    }

                    read++;
                    var warnings = string.Join("\n", log.Messages(LogLevel.Warning));
                    foreach (var field in OutOfRange(raw, upgrades, pass))
                    {
                        outOfRange++;
                        // A correction counts as announced when the field's name occurs anywhere
                        // in the round's warnings.
                        if (!warnings.Contains(field, StringComparison.Ordinal)) silent++;
                    }

                    // Checks what reaches the disk and not the record in memory. A failure to save
                    // or read back lands in the catch below as a crash.
                    var loaded = SaveFileStore.ReadFile(SaveAgain(store));
                    leftOutOfRange += OutOfRange(loaded, upgrades, pass).Count();
                }
                catch (Exception e)
                {
                    // The failure is counted and printed, and the next save still gets its turn.
                    crashed++;
                    Console.Error.WriteLine($"save {i}: {e}");
                }
                finally
                {
                    Directory.Delete(directory, recursive: true);
                }
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }

        Console.WriteLine($"damaged saves {count}: read {read}, kept aside as unreadable {keptAside}, crashed {crashed}");
        Console.WriteLine($"out-of-range fields in the saves read {outOfRange}: corrected without a warning naming them {silent}, still out of range after loading {leftOutOfRange}");
        return silent == 0 && leftOutOfRange == 0 && crashed == 0 && read + keptAside == count ? 0 : 1;
    }

    /// <summary>Saves the loaded record as the game would on quitting, and returns the file.</summary>
    private static string SaveAgain(SaveFileStore store)
    {
        // Writes through the game's own saving. The file is the store's because the current
        // application was given the same folder.
        PlayerDataSavingSystem.Save();
        return store.SavePath;
    }

    /// <summary>A save of three Vraskers, and where in it each of its int32 values sits.</summary>
    private static (byte[] Bytes, int[] ValueOffsets) Original(string root)
    {
        // The numbers are found again by their bytes, and Find takes the first match, so a changed
        // value must not also occur earlier in the file.
        var data = new PlayerData { Nickname = "Probe", Coins = 700_001, Gems = 700_002, Pass = new PassInfo(5, 2) };
        var vraskers = new[] { "BrakName", "ZellName", "OrrinName" };
        for (var i = 0; i < vraskers.Length; i++)
        {
            data.UnlockedVraskers.Add(new UnlockedVraskerData(vraskers[i]) { ActualTrophiesAmount = 41 + i, MaxReachedTrophiesAmount = 61 + i, PowerLevel = 2 + i, PowerPoints = 21 + i });
        }

        var store = new SaveFileStore(Path.Combine(root, "original"));
        store.Save(data);
        var bytes = File.ReadAllBytes(store.SavePath);
        var offsets = new List<int> { Find(bytes, 700_001), Find(bytes, 700_002) };
        // Looked up as a pair, as a lone 5 or 2 could easily match elsewhere. This relies on the
        // two being stored side by side.
        var passAt = Find(bytes, 5, 2);
        offsets.AddRange([passAt, passAt + 4]);
        for (var i = 0; i < vraskers.Length; i++)
        {
            // The four numbers form one 16-byte pattern, for the second Vrasker 42, 62, 3, 22, and
            // sit 4 bytes apart. With coins, gems and the pass pair that makes 16 offsets.
            var at = Find(bytes, 41 + i, 61 + i, 2 + i, 21 + i);
            offsets.AddRange([at, at + 4, at + 8, at + 12]);
        }

        return (bytes, offsets.ToArray());
    }

    /// <summary>
    /// Searches for the values as consecutive little-endian int32s; 5 and 2 become 05 00 00 00 02
    /// 00 00 00. It throws if they are absent, so a changed save layout stops the probe instead of
    /// sending edits to wrong places.
    /// </summary>
    private static int Find(byte[] bytes, params int[] values)
    {
        var pattern = new byte[values.Length * 4];
        for (var i = 0; i < values.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(pattern.AsSpan(i * 4), values[i]);
        var at = bytes.AsSpan().IndexOf(pattern);
        return at >= 0 ? at : throw new InvalidOperationException($"the values {string.Join(", ", values)} are not in the save");
    }

    /// <summary>Mostly a stored number set to an extreme or a random value, sometimes a byte changed anywhere.</summary>
    private static byte[] Damage(byte[] original, int[] valueOffsets, Random random)
    {
        var bytes = (byte[])original.Clone();
        // One to three edits. They may hit the same place, and a byte may be given the value it
        // had, so a copy can come out unchanged.
        for (var edits = 1 + random.Next(3); edits > 0; edits--)
        {
            if (random.Next(5) == 0)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                continue;
            }

            // A third of these values are random. The upper bound of Next is exclusive, so
            // int.MaxValue comes from Extremes alone.
            var value = random.Next(3) == 0 ? random.Next(int.MinValue, int.MaxValue) : Extremes[random.Next(Extremes.Length)];
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(valueOffsets[random.Next(valueOffsets.Length)]), value);
        }

        return bytes;
    }

    /// <summary>The fields of a record outside the game's ranges, named as the load warnings name them.</summary>
    private static IEnumerable<string> OutOfRange(PlayerData data, VraskerUpgradeSystemConfig upgrades, PassConfig pass)
    {
        if (data.Coins < 0) yield return "Coins";
        if (data.Gems < 0) yield return "Gems";
        if (data.Pass.PassTokens < 0) yield return "Pass.PassTokens";
        // The token target is looked up for a valid level below the last one. An invalid level is
        // reported by itself, and at the last level tokens have no upper limit.
        if (data.Pass.PassLevel < 1 || data.Pass.PassLevel > pass.LastLevel) yield return "Pass.PassLevel";
        else if (data.Pass.PassLevel < pass.LastLevel && data.Pass.PassTokens >= pass.GetTargetTokens(data.Pass.PassLevel)) yield return "Pass.PassTokens";
        for (var i = 0; i < data.UnlockedVraskers.Count; i++)
        {
            var v = data.UnlockedVraskers[i];
            // Entries without a name are passed over, as they have no name to look for in the
            // warnings.
            if (v == null || string.IsNullOrEmpty(v.NameKey)) continue;
            var name = $"UnlockedVraskers[{i}] (\"{v.NameKey}\").";
            if (v.ActualTrophiesAmount < 0) yield return name + "ActualTrophiesAmount";
            // The maximum may not be below the current amount: 50 now with a maximum of 40 is
            // reported. A negative current amount counts as 0 and then requires a maximum of
            // exactly 0, so -5 with 61 is reported too.
            if (v.MaxReachedTrophiesAmount < Math.Max(v.ActualTrophiesAmount, 0) || (v.ActualTrophiesAmount < 0 && v.MaxReachedTrophiesAmount != 0)) yield return name + "MaxReachedTrophiesAmount";
            if (v.PowerLevel < 1 || v.PowerLevel > upgrades.MaxUpgradeLevel) yield return name + "PowerLevel";
            if (v.PowerPoints < 0 || v.PowerPoints > upgrades.MaxLevelPowerPointsRequired) yield return name + "PowerPoints";
        }
    }
}
