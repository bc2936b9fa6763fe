using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;

namespace Cratelore.Tests.State;

public class SaveFileFuzzTests
{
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
                Assert.Fail($"Damaged file {i} ({Convert.ToBase64String(damaged)}) threw {e}");
            }
        }

        Assert.InRange(refused, 30_000, 40_000);
    }

    [Fact]
    public void Every_damaged_save_loads_a_record_and_reports_the_damage()
    {
        using var directory = new TempDirectory();
        var store = new SaveFileStore(directory.Path);
        var mutator = new SaveFileMutator(seed: 4);
        var good = SampleRecords.Build("shared strings");
        var original = SaveFileWriter.ToBytes(good);
        var backup = SaveFileWriter.ToBytes(SampleRecords.Build("fresh record"));

        for (var i = 0; i < 3_000; i++)
        {
            foreach (var file in Directory.GetFiles(directory.Path)) File.Delete(file);
            var damaged = mutator.Damage(original);
            File.WriteAllBytes(store.SavePath, damaged);
            var withBackup = i % 2 == 0;
            if (withBackup) File.WriteAllBytes(store.BackupPath, backup);
            var readable = IsReadable(damaged);

            var outcome = store.Load();

            Assert.NotNull(outcome.Data);
            if (readable)
            {
                Assert.Equal(SaveLoadSource.Save, outcome.Source);
                Assert.Empty(outcome.Problems);
                continue;
            }

            Assert.Equal(withBackup ? SaveLoadSource.Backup : SaveLoadSource.Fresh, outcome.Source);
            var problem = Assert.Single(outcome.Problems);
            Assert.Equal(store.SavePath, problem.Path);
            Assert.Equal(damaged, File.ReadAllBytes(problem.MovedTo!));
            Assert.Contains(problem.MovedTo!, problem.Message);
        }
    }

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
