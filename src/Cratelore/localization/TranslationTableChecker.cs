/*
 * Audits a translation table and gathers its faults in a list, where LocalizationHolder throws at
 * the first one it meets. The constructor does all the checking: it parses the text, walks the
 * entries in document order and, for each, tests the key, the child nodes and the required
 * languages. Along the way it fills the problem list and the map of keys, and the public members
 * only read these two afterwards.
 */
using System.Xml.Linq;
using Engine.Assets;

namespace Cratelore.Localization;

/// <summary>
/// Checks a translation table as authored content, all faults at once: structure the holder refuses,
/// duplicate keys, keys with whitespace, and entries lacking a text (or holding two) for a language the game
/// shows. <see cref="FindMissingKeys"/> tells which keys that content asks for the table does not have.
/// </summary>
public sealed class TranslationTableChecker
{
    private static readonly string[] RequiredCodes = { LocalizationHolder.EnUsCode, LocalizationHolder.RuCode };

    /// <summary>
    /// Maps each key to the line of its first entry. Ordinal comparison matches the holder's, so
    /// keys differing only in case are separate keys.
    /// </summary>
    private readonly Dictionary<string, int> _keyLines = new(StringComparer.Ordinal);
    private readonly List<TranslationTableProblem> _problems = new();

    public TranslationTableChecker(string tableText, string sourceName)
    {
        SourceName = sourceName;
        XDocument document;
        try
        {
            document = TranslationTableNodes.Parse(tableText);
        }
        catch (TranslationTableException e)
        {
            _problems.Add(new TranslationTableProblem(e.Line, null, e.Problem));
            // Without a parsed document there is nothing to walk: this is the only problem
            // reported, Keys stays empty, and FindMissingKeys returns every distinct key it is
            // asked about.
            return;
        }

        CheckDocument(document.Root!);
    }

    public static TranslationTableChecker Load(TextAsset table) => new(table.Text, table.Path);

    public string SourceName { get; }

    public IReadOnlyCollection<string> Keys => _keyLines.Keys;

    public IReadOnlyList<TranslationTableProblem> Problems => _problems;

    /// <summary>The distinct keys of <paramref name="requiredKeys"/> that the table lacks, in the order first asked for.</summary>
    public IReadOnlyList<string> FindMissingKeys(IEnumerable<string> requiredKeys)
    {
        var missing = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in requiredKeys)
        {
            // Adding to the set comes first so that a repeated key is reported once: asked for A,
            // B, A with only B in the table, the result is a single A.
            if (seen.Add(key) && !_keyLines.ContainsKey(key)) missing.Add(key);
        }

        return missing;
    }

    /// <summary>Every problem on one line each, prefixed by the table's name; empty when there is none.</summary>
    public string Describe() => string.Join(Environment.NewLine, _problems.Select(p => $"{SourceName}, {p}"));

    private void CheckDocument(XElement root)
    {
        foreach (var node in root.Nodes())
        {
            if (node is XElement entry)
            {
                CheckEntry(entry);
            }
            else if (!TranslationTableNodes.IsLayout(node))
            {
                Add(node, null, $"{TranslationTableNodes.Describe(node)} stands directly inside <{root.Name}>, where only entry elements may stand");
            }
        }
    }

    private void CheckEntry(XElement entry)
    {
        var key = TranslationTableNodes.KeyOf(entry);
        if (entry.Attribute(LocalizationHolder.NameAttribute) == null)
        {
            Add(entry, key, $"an entry has no \"{LocalizationHolder.NameAttribute}\" attribute");
        }
        else if (key.Length == 0 || key.Any(char.IsWhiteSpace))
        {
            // TextFragment strips whitespace from its keys, so a text given "My Key" asks for
            // "MyKey" and misses this entry.
            Add(entry, key, $"the key \"{key}\" is empty or holds whitespace, so no text can ask for it");
        }

        // A failed add keeps the first line, so a third occurrence also points to the first.
        // Faulty entries are recorded too, and FindMissingKeys counts their keys as present.
        if (!_keyLines.TryAdd(key, TranslationTableNodes.LineOf(entry)))
        {
            Add(entry, key, $"the key \"{key}\" occurs twice (first on line {_keyLines[key]})");
        }

        foreach (var node in entry.Nodes())
        {
            if (node is XElement || TranslationTableNodes.IsLayout(node)) continue;
            Add(node, key, $"{TranslationTableNodes.Describe(node)} stands directly inside the entry \"{key}\", where only language elements may stand");
        }

        foreach (var code in RequiredCodes) CheckLanguage(entry, key, code);
    }

    /// <summary>
    /// The holder accepts what is reported here: it shows the key itself when a text is missing,
    /// and takes the first of several.
    /// </summary>
    private void CheckLanguage(XElement entry, string key, string code)
    {
        var texts = entry.Elements().Where(e => TranslationTableNodes.HasName(e, code)).ToList();
        if (texts.Count == 0)
        {
            // Looks for the code in another letter case: an entry holding <RU> but no <ru> is
            // reported as lacking "ru", with a hint naming <RU>.
            var lookalike = entry.Elements().FirstOrDefault(e => string.Equals(e.Name.LocalName, code, StringComparison.OrdinalIgnoreCase));
            var hint = lookalike != null ? $" (<{lookalike.Name}> is not \"{code}\": codes are compared exactly)" : string.Empty;
            Add(entry, key, $"the entry \"{key}\" lacks its \"{code}\" text{hint}");
            return;
        }

        // Only the first text is tested, being the one shown; an entry with an empty first text
        // and a second one gets both problems.
        if (string.IsNullOrWhiteSpace(texts[0].Value)) Add(texts[0], key, $"the \"{code}\" text of \"{key}\" is empty");
        if (texts.Count > 1) Add(texts[1], key, $"the entry \"{key}\" has {texts.Count} \"{code}\" texts; only the first is shown");
    }

    private void Add(XObject node, string? key, string message) =>
        _problems.Add(new TranslationTableProblem(TranslationTableNodes.LineOf(node), key, message));
}
