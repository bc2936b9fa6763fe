using System.Xml;
using System.Xml.Linq;

namespace Cratelore.Localization;

/// <summary>The rules shared by everything that reads the translation table.</summary>
internal static class TranslationTableNodes
{
    /// <summary>Parses table text keeping line numbers, so that later faults can name their line.</summary>
    public static XDocument Parse(string text)
    {
        try
        {
            return XDocument.Parse(WithoutDeclaration(text), LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new TranslationTableException(Math.Max(1, e.LineNumber), e.Message, e);
        }
    }

    /// <summary>
    /// The text with its XML declaration (<c>&lt;?xml version="1.0" encoding="utf-8"?&gt;</c>) blanked out. The text is
    /// decoded already, so the declared encoding says nothing; but reading it makes the runtime build its table of
    /// encoding names, several milliseconds on the way to the first frame. Blanks keep every line and column.
    /// </summary>
    private static string WithoutDeclaration(string text)
    {
        const string Opening = "<?xml";
        if (text.Length <= Opening.Length || !text.StartsWith(Opening, StringComparison.Ordinal) || !char.IsWhiteSpace(text[Opening.Length])) return text;
        var end = text.IndexOf("?>", StringComparison.Ordinal);
        if (end < 0) return text;
        var chars = text.ToCharArray();
        for (var i = 0; i < end + 2; i++)
        {
            if (chars[i] != '\n' && chars[i] != '\r') chars[i] = ' ';
        }

        return new string(chars);
    }

    /// <summary>Indentation between elements is layout, not content.</summary>
    public static bool IsLayout(XNode node) => node is XText { NodeType: XmlNodeType.Text } text && string.IsNullOrWhiteSpace(text.Value);

    public static int LineOf(XObject node) => node is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;

    /// <summary>
    /// The element's name as written, prefix included: "ru" in a table with a default namespace is Russian,
    /// "x:ru" never is.
    /// </summary>
    public static bool HasName(XElement element, string name) =>
        string.Equals(QualifiedName(element), name, StringComparison.Ordinal);

    private static string QualifiedName(XElement element)
    {
        var prefix = element.Name.Namespace == XNamespace.None ? null : element.GetPrefixOfNamespace(element.Name.Namespace);
        return string.IsNullOrEmpty(prefix) ? element.Name.LocalName : prefix + ":" + element.Name.LocalName;
    }

    public static string KeyOf(XElement entry) => entry.Attribute(LocalizationHolder.NameAttribute)?.Value ?? string.Empty;

    public static string Describe(XNode node) => node switch
    {
        XComment => "a comment",
        XCData => "a CDATA section",
        XText text => $"the text \"{Shorten(text.Value.Trim())}\"",
        XProcessingInstruction instruction => $"the processing instruction \"{instruction.Target}\"",
        _ => node.NodeType.ToString(),
    };

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
