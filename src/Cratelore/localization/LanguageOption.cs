using Engine.Platform;

namespace Cratelore.Localization;

/// <summary>
/// The desktop's "--language ru|en" option, which shows the game in a language other than the desktop's
/// for one run; nothing of it is stored.
/// </summary>
public static class LanguageOption
{
    public const string Name = "--language";
    public const string AllowedValues = "ru or en";

    /// <summary>"ru" is Russian and "en" English, in any letter case; any other value is refused.</summary>
    public static bool TryParse(string? value, out SystemLanguage language)
    {
        switch (value?.Trim().ToLowerInvariant())
        {
            case "ru":
                language = SystemLanguage.Russian;
                return true;
            case "en":
                language = SystemLanguage.English;
                return true;
            default:
                language = SystemLanguage.Unknown;
                return false;
        }
    }
}
