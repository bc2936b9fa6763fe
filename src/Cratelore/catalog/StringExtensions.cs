using System.Text.RegularExpressions;

namespace Cratelore.Global;

public static partial class StringExtensions
{
    /// <summary>"SuperRare" gives "Super Rare", "HTMLText" gives "HTML Text", "Level2" gives "Level 2".</summary>
    public static string SplitCamelCaseByWhiteSpace(this string text) => CamelCaseBoundaries().Replace(text, " ");

    [GeneratedRegex("((?<=[A-Z])(?=[A-Z][a-z]))|((?<=[^A-Z])(?=[A-Z]))|((?<=[A-Za-z])(?=[^A-Za-z]))")]
    private static partial Regex CamelCaseBoundaries();
}
