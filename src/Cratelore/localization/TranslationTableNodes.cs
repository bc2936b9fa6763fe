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
            return XDocument.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new TranslationTableException(Math.Max(1, e.LineNumber), e.Message, e);
        }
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
