using System.Xml.Linq;
using Cratelore.Localization;

namespace Cratelore.Tests.Localization;

/// <summary>Small tables written inline, and the game's own table.</summary>
internal static class Tables
{
    public const string GameTablePath = "localization/Translations.xml";

    public static LocalizationHolder Holder(string entries) => new(XDocument.Parse(Wrap(entries), LoadOptions.SetLineInfo));

    public static string Wrap(string entries) => $"<Translations>\n{entries}\n</Translations>";

    public static string Entry(string key, string english, string russian) =>
        $"<Entry Name=\"{key}\"><en-us>{english}</en-us><ru>{russian}</ru></Entry>";

    /// <summary>The content folder: copied beside the tests by the desktop project, or found above them in the sources.</summary>
    public static string ContentRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (File.Exists(Path.Combine(beside, GameTablePath))) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, GameTablePath))) return candidate;
        }

        throw new FileNotFoundException($"No content folder holding {GameTablePath} beside or above {AppContext.BaseDirectory}.");
    }
}
