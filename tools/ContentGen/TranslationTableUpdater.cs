using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Cratelore.ContentGen;

/// <summary>
/// Puts the roster's texts into the translation table: an entry that exists keeps its place and gets the
/// roster's texts, a missing one is added at the end in roster order. Other entries stay as they are.
/// </summary>
public sealed class TranslationTableUpdater
{
    private static readonly (string Code, string RosterCode)[] Languages = { ("en-us", "en"), ("ru", "ru") };

    private readonly XDocument _document;

    public TranslationTableUpdater(string tableText) => _document = XDocument.Parse(tableText);

    public int Added { get; private set; }

    public int Updated { get; private set; }

    public void Put(string key, IReadOnlyDictionary<string, string> texts)
    {
        var root = _document.Root!;
        var entry = root.Elements("Entry").FirstOrDefault(e => (string?)e.Attribute("Name") == key);
        var fresh = new XElement("Entry", new XAttribute("Name", key),
            Languages.Select(l => new XElement(l.Code, texts.TryGetValue(l.RosterCode, out var text) ? text : throw new InvalidDataException($"The roster lacks the \"{l.RosterCode}\" text of {key}."))));
        if (entry == null)
        {
            root.Add(fresh);
            Added++;
        }
        else if (!XNode.DeepEquals(entry, fresh))
        {
            entry.ReplaceWith(fresh);
            Updated++;
        }
    }

    public string Text()
    {
        var settings = new XmlWriterSettings { Indent = true, IndentChars = "  ", Encoding = new UTF8Encoding(false), NewLineChars = "\n" };
        using var stream = new MemoryStream();
        using (var writer = XmlWriter.Create(stream, settings)) _document.Save(writer);
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }
}
