/*
 * Feeds randomly damaged save files to the reader and to the whole loading path. The first test
 * requires that the reader either returns a record or throws SaveFileFormatException, and nothing
 * else. The second puts damaged files on disk and checks that the game still gets a usable player
 * and that the bad file is kept. Both use fixed mutator seeds, so that a failure can be repeated.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;
using Engine.Diagnostics;

namespace Cratelore.Tests.State;

public class SaveFileFuzzTests
{
    /// <summary>
    /// These names select records from SampleRecords. The samples are used in turn, so 40,000
    /// rounds damage each of the five 8,000 times.
    /// </summary>
    private static readonly string[] Seeds = ["fresh record", "shared strings", "run of 2 to 255 empty slots", "run of 256 or more empty slots", "hundred Vraskers"];

    [Fact]
    public void Damaged_files_are_either_read_or_refused_as_damaged()
    {
        var mutator = new SaveFileMutator(seed: 20261223);
        var originals = Seeds.Select(name => SaveFileWriter.ToBytes(SampleRecords.Build(name))).ToArray();
        var refused = 0;

        for (var i = 0; i < 40_000; i++)
        {
            var damaged = mutator.Damage(originals[i % originals.Length]);
            try
            {
                Assert.NotNull(SaveFileReader.Read(damaged).UnlockedVraskers);
            }
            catch (SaveFileFormatException)
            {
                refused++;
            }
            catch (Exception e)
            {
                // Any other exception fails the test. The round number and the file's bytes are
                // printed so that the case can be replayed alone.
                Assert.Fail($"Damaged file {i} ({Convert.ToBase64String(damaged)}) threw {e}");
            }
        }

        // The lower bound keeps the test meaningful: if far fewer files were refused, the damage
        // would be too mild or the reader too lenient.
        Assert.InRange(refused, 30_000, 40_000);
    }

    [Fact]
    public void Every_damaged_save_starts_the_game_with_a_record_and_an_error_naming_the_kept_file()
    {
        using var scope = new SavingScope();
        var store = scope.Store;
        var mutator = new SaveFileMutator(seed: 4);
        var original = SaveFileWriter.ToBytes(SampleRecords.Build("shared strings"));
        var backup = SaveFileWriter.ToBytes(SampleRecords.Build("run of 2 to 255 empty slots"));

        for (var i = 0; i < 3_000; i++)
        {
            // Leftovers from the round before must go, or the file moved aside would get a higher
            // number than 1.
            foreach (var file in Directory.GetFiles(store.Directory)) File.Delete(file);
            var damaged = mutator.Damage(original);
            File.WriteAllBytes(store.SavePath, damaged);
            // Even rounds have a good backup with five Vraskers. Odd rounds have none and must
            // fall back to a fresh record with one.
            var withBackup = i % 2 == 0;
            if (withBackup) File.WriteAllBytes(store.BackupPath, backup);
            // Some damage still leaves a readable file. That is found out beforehand, because such
            // a file causes no error and is not moved aside.
            var readable = IsReadable(damaged);
            scope.Restart();
            using var capture = Log.Capture(out var log);

            var player = PlayerDataSavingSystem.ValidatableData;

            Assert.NotNull(player.SelectedVrasker);
            if (readable) continue;
            var aside = store.SavePath + ".unreadable-1";
            Assert.Contains(aside, Assert.Single(log.Messages(LogLevel.Error)));
            Assert.Equal(damaged, File.ReadAllBytes(aside));
            Assert.Equal(withBackup ? 5 : 1, player.UnlockedVraskers.Count);
        }
    }

    /// <summary>
    /// Only the format exception counts as unreadable; anything else escapes and fails the test.
    /// </summary>
    private static bool IsReadable(byte[] bytes)
    {
        try
        {
            SaveFileReader.Read(bytes);
            return true;
        }
        catch (SaveFileFormatException)
        {
            return false;
        }
    }
}
