/*
 * Checks SettingsFile against a real temporary directory: what it writes, how it repairs single
 * values and when it sets a whole file aside. Tests write the raw text themselves, load it and
 * then look at both the returned settings and the names left in the directory. A readable file
 * with bad values stays in place, whereas an unreadable one is kept under a numbered suffix.
 */
using Cratelore.Settings;
using Cratelore.Tests.Support;
using Engine.Diagnostics;

namespace Cratelore.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// Each test case gets its own directory, so file listings and damage numbers start from
    /// nothing.
    /// </summary>
    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void WhatIsSavedIsLoadedAndNoTemporaryFileStays()
    {
        var file = new SettingsFile(_directory.Path);
        var settings = new GameSettings { Language = LanguageChoice.English, Volume = 0.3f, Muted = true, ReducedMotion = true, Fullscreen = true };
        Assert.True(file.Save(settings));
        var loaded = file.Load();
        Assert.Equal((LanguageChoice.English, 0.3f, true, true, true),
            (loaded.Language, loaded.Volume, loaded.Muted, loaded.ReducedMotion, loaded.Fullscreen));
        // The listing must hold just the settings file, so a temporary file left by Save would
        // fail here.
        Assert.Equal([SettingsFile.FileName], _directory.FileNames());
    }

    /// <summary>
    /// Only the faulty value is replaced; the others survive, such as Russian beside a bad "muted".
    /// Numbers out of range go to the nearer end, 7 to 1 and -1 to 0, while a value of the wrong
    /// type takes the default. The volume 0.25 comes back as 0.3.
    /// </summary>
    [Theory]
    [InlineData("""{ "volume": 7 }""", "volume", "System", 1f, false)]
    [InlineData("""{ "volume": -1, "muted": true }""", "volume", "System", 0f, true)]
    [InlineData("""{ "volume": "loud" }""", "volume", "System", GameSettings.DefaultVolume, false)]
    [InlineData("""{ "language": "Klingon", "volume": 0.25 }""", "language", "System", 0.3f, false)]
    [InlineData("""{ "language": "Russian", "muted": "yes" }""", "muted", "Russian", GameSettings.DefaultVolume, false)]
    public void ValuesOutOfRangeAreBroughtIntoItWithAWarning(string json, string warned, string language, float volume, bool muted)
    {
        File.WriteAllText(Path.Combine(_directory.Path, SettingsFile.FileName), json);
        using var log = Log.Capture(out var sink);
        var settings = new SettingsFile(_directory.Path).Load();
        Assert.Equal((Enum.Parse<LanguageChoice>(language), volume, muted), (settings.Language, settings.Volume, settings.Muted));
        Assert.Contains(sink.Messages(LogLevel.Warning), m => m.Contains(warned));
        // A bad value does not make the file damaged, so no copy may appear beside it.
        Assert.Equal([SettingsFile.FileName], _directory.FileNames());
    }

    [Fact]
    public void ASecondDamagedFileIsKeptBesideTheFirstAndAFarTooLargeOneCountsAsDamaged()
    {
        var path = Path.Combine(_directory.Path, SettingsFile.FileName);
        var file = new SettingsFile(_directory.Path);
        File.WriteAllText(path, "first");
        file.Load();
        File.WriteAllText(path, "second");
        // The second load must pick the next free number and not overwrite the copy of "first".
        file.Load();
        Assert.Equal("second", File.ReadAllText(path + SettingsFile.DamagedSuffix + "2"));

        // Well-formed JSON whose padding takes it past the size limit. Muted reading false shows
        // that the content was not used.
        File.WriteAllText(path, "{\"muted\": true" + new string(' ', SettingsFile.MaxFileBytes) + "}");
        Assert.False(file.Load().Muted);
        Assert.True(File.Exists(path + SettingsFile.DamagedSuffix + "3"));
    }
}
