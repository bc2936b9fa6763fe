/*
 * Loads and saves GameSettings as one small JSON object. Load starts from the defaults and lets
 * Read overwrite them property by property, so a bad value costs only itself, while a file that
 * fails as a whole is moved away by KeepAside and replaced by defaults. Save writes a temporary
 * file and renames it over the real one. The property names and the language's enum names are the
 * contract between Save and Read, so a rename must be made on both sides.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;

namespace Cratelore.Settings;

/// <summary>
/// The settings file beside the save, "settings.json". Written whole to a temporary file, flushed to the
/// disk and renamed over the old one. A file that cannot be read gives the defaults with a warning and is
/// kept aside as "settings.json.damaged-1" (then -2, ...); values out of range are brought into it.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";
    public const string DamagedSuffix = ".damaged-";

    /// <summary>A settings file is a few lines; anything much larger is not one.</summary>
    public const int MaxFileBytes = 64 * 1024;

    public SettingsFile(string directory) => Path = System.IO.Path.Combine(directory, FileName);

    /// <summary>
    /// Inside this class the name hides System.IO.Path, which is why that type is written out in
    /// full.
    /// </summary>
    public string Path { get; }

    /// <summary>
    /// Gives a usable object for the failures caught below; a missing file is the normal first case
    /// and gives the defaults without a warning.
    /// </summary>
    public GameSettings Load()
    {
        var settings = new GameSettings();
        if (!File.Exists(Path)) return settings;
        try
        {
            // Checked before reading, so an oversized file is not pulled into memory. A file of
            // exactly 65,536 bytes still passes.
            if (new FileInfo(Path).Length > MaxFileBytes) throw new InvalidDataException($"the file is larger than {MaxFileBytes} bytes");
            // Invalid bytes throw here instead of turning into replacement characters, so a
            // garbled file is handled as unreadable.
            using var document = JsonDocument.Parse(File.ReadAllText(Path, new UTF8Encoding(false, throwOnInvalidBytes: true)));
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file holds no object");
            Read(document.RootElement, settings);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or DecoderFallbackException or InvalidDataException)
        {
            // The move comes before the warning so that the message can name the copy. It also
            // frees the path, so the next Save does not overwrite the damaged file.
            var kept = KeepAside();
            Log.Warning($"The settings file \"{Path}\" could not be read ({e.Message}); the default settings are used" +
                (kept != null ? $" and the file is kept as \"{kept}\"." : "."));
            // A new object, because Read may have changed part of the first one before it failed.
            return new GameSettings();
        }

        return settings;
    }

    /// <summary>Writes the settings; false (logged) when they did not reach the disk, the old file staying whole.</summary>
    public bool Save(GameSettings settings)
    {
        // In the same directory as the target, so the final move is a rename within one volume.
        var temporary = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    writer.WriteStartObject();
                    writer.WriteString("language", settings.Language.ToString());
                    // The float 0.7 widens to about 0.69999999 as a double; rounding keeps the
                    // file at 0.7.
                    writer.WriteNumber("volume", Math.Round(settings.Volume, 2));
                    writer.WriteBoolean("muted", settings.Muted);
                    writer.WriteBoolean("reducedMotion", settings.ReducedMotion);
                    writer.WriteBoolean("fullscreen", settings.Fullscreen);
                    writer.WriteEndObject();
                }

                // Must follow the writer's disposal, which pushes its buffered text into the
                // stream. The rename then waits until the stream is flushed and closed.
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings were not saved to \"{Path}\": {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Properties are applied in file order. Unknown names are ignored, and absent ones leave the
    /// default in place.
    /// </summary>
    private static void Read(JsonElement root, GameSettings settings)
    {
        foreach (var property in root.EnumerateObject())
        {
            var value = property.Value;
            switch (property.Name)
            {
                case "language":
                    // TryParse also accepts numbers in text: "2" gives Russian, and "7" parses
                    // too, so IsDefined has to reject it. Case matters, so "english" is refused.
                    // On refusal the language is left as it was.
                    if (value.ValueKind == JsonValueKind.String && Enum.TryParse<LanguageChoice>(value.GetString(), out var language) && Enum.IsDefined(language))
                    {
                        settings.Language = language;
                    }
                    else
                    {
                        Log.Warning($"The settings name an unknown language ({value.GetRawText()}); the system's is used.");
                    }

                    break;
                case "volume":
                    if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var volume) && volume is >= 0 and <= 1)
                    {
                        // The setter rounds to tenths without a warning, so 0.25 becomes 0.3.
                        settings.Volume = (float)volume;
                    }
                    else
                    {
                        // The setter brings the number into range: 1.7 becomes 1 and -3 becomes 0.
                        // A number too large for a float turns infinite and gives the default, as
                        // does a value that is not a number.
                        settings.Volume = value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var raw) ? (float)raw : GameSettings.DefaultVolume;
                        Log.Warning($"The settings' volume {value.GetRawText()} is out of range; {settings.Volume.ToString(CultureInfo.InvariantCulture)} is used.");
                    }

                    break;
                case "muted":
                    settings.Muted = Flag(value, property.Name);
                    break;
                case "reducedMotion":
                    settings.ReducedMotion = Flag(value, property.Name);
                    break;
                case "fullscreen":
                    settings.Fullscreen = Flag(value, property.Name);
                    break;
            }
        }
    }

    /// <summary>
    /// The kind is tested first because GetBoolean throws on other kinds, which would make Load
    /// discard the whole file over one flag. The text "true" therefore reads as off.
    /// </summary>
    private static bool Flag(JsonElement value, string name)
    {
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
        Log.Warning($"The settings' {name} is not true or false ({value.GetRawText()}); it is off.");
        return false;
    }

    /// <summary>
    /// Moves the file to the first free number from 1 to 999 and returns the new path, or null when
    /// the numbers are used up or the move fails.
    /// </summary>
    private string? KeepAside()
    {
        try
        {
            for (var n = 1; n < 1000; n++)
            {
                var aside = Path + DamagedSuffix + n.ToString(CultureInfo.InvariantCulture);
                if (File.Exists(aside)) continue;
                File.Move(Path, aside);
                return aside;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The damaged settings file could not be kept aside: {e.Message}");
        }

        return null;
    }
}
