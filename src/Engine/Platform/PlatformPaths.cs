/*
 * Derives the data folder and the language from the operating system, its environment variables
 * and the current culture. The folder path is only composed here, not created.
 * DetectSystemLanguage picks one locale name and leaves it to FromLocaleName to reduce it to a
 * language.
 */
using System.Globalization;

namespace Engine.Platform;

public static class PlatformPaths
{
    /// <summary>The per-user data folder of an application: XDG_DATA_HOME (or ~/.local/share) on Linux.</summary>
    public static string DefaultPersistentDataPath(string applicationName)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // A relative XDG_DATA_HOME is ignored like an empty one, since it would tie the folder
            // to the working directory.
            var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(root, applicationName);
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), applicationName);
    }

    /// <summary>The desktop's language: LC_ALL, LC_MESSAGES, then LANG on Unix; the UI culture elsewhere.</summary>
    public static SystemLanguage DetectSystemLanguage()
    {
        if (!OperatingSystem.IsWindows())
        {
            foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var value = Environment.GetEnvironmentVariable(name);
                // The first variable set decides, even if its language is not listed: LC_ALL=sv_SE
                // with LANG=de_DE gives Unknown, not German.
                if (!string.IsNullOrEmpty(value)) return FromLocaleName(value);
            }
        }

        return FromLocaleName(CultureInfo.CurrentUICulture.Name);
    }

    /// <summary>Maps a locale such as "ru_RU.UTF-8" or "en-US" to a language.</summary>
    public static SystemLanguage FromLocaleName(string locale)
    {
        // Cuts encoding and modifier first, then the region: "pt_BR.UTF-8" becomes "pt_BR", then
        // "pt". "C.UTF-8" becomes "c", which counts as English; an empty locale leaves an empty
        // code and so gives Unknown.
        var code = locale.Split('.', '@')[0].Split('_', '-')[0].ToLowerInvariant();
        return code switch
        {
            "en" or "c" or "posix" => SystemLanguage.English,
            "ru" => SystemLanguage.Russian,
            "de" => SystemLanguage.German,
            "fr" => SystemLanguage.French,
            "es" => SystemLanguage.Spanish,
            "it" => SystemLanguage.Italian,
            "pt" => SystemLanguage.Portuguese,
            "uk" => SystemLanguage.Ukrainian,
            "be" => SystemLanguage.Belarusian,
            "pl" => SystemLanguage.Polish,
            "zh" => SystemLanguage.Chinese,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "tr" => SystemLanguage.Turkish,
            _ => SystemLanguage.Unknown,
        };
    }
}
