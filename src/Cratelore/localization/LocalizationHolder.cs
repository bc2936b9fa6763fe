using System.Xml.Linq;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;

namespace Cratelore.Localization;

/// <summary>
/// The translations of one language, read from the translation table: a document element holding one
/// entry element per key (the key in its "Name" attribute), each holding one element per language code.
/// Starts in English; every <see cref="SetLanguage"/> refills the texts and raises <see cref="OnLanguageChanged"/>.
/// </summary>
public sealed class LocalizationHolder
{
    public const string RuCode = "ru";
    public const string EnUsCode = "en-us";
    public const string NameAttribute = "Name";

    private readonly XDocument _localizationDocument;
    private readonly Dictionary<string, string> _languageDictionary = new(StringComparer.Ordinal);

    /// <exception cref="TranslationTableException">The table breaks its rules; nothing can be shown from it.</exception>
    public LocalizationHolder(XDocument localizationDocument)
    {
        ArgumentNullException.ThrowIfNull(localizationDocument);
        _localizationDocument = localizationDocument;
        SetLanguage(SystemLanguage.English);
    }

    public event Action? OnLanguageChanged;

    /// <summary>Russian reads the "ru" texts; every other language, the English ones.</summary>
    public void SetLanguage(SystemLanguage language)
    {
        FillLanguageDictionary(language == SystemLanguage.Russian ? RuCode : EnUsCode);
        SafeEvents.Raise(OnLanguageChanged, $"{typeof(LocalizationHolder).FullName}.{nameof(OnLanguageChanged)} listener");
    }

    /// <summary>The text of <paramref name="key"/>; a key the table lacks is logged and shown as it is.</summary>
    public string GetTranslation(string key)
    {
        if (key != null && _languageDictionary.TryGetValue(key, out var translation)) return translation;
        Log.Error("There is no key " + key + " to get translation");
        return key ?? string.Empty;
    }

    private void FillLanguageDictionary(string code)
    {
        _languageDictionary.Clear();
        var root = _localizationDocument.Root ?? throw new TranslationTableException(0, "the table has no document element");
        foreach (var node in root.Nodes())
        {
            if (node is not XElement entry)
            {
                if (TranslationTableNodes.IsLayout(node)) continue;
                throw new TranslationTableException(TranslationTableNodes.LineOf(node),
                    $"{TranslationTableNodes.Describe(node)} stands directly inside <{root.Name}>, where only entry elements may stand");
            }

            CheckEntryChildren(entry);
            var key = TranslationTableNodes.KeyOf(entry);
            var value = FindTranslationValue(code, entry);
            if (!_languageDictionary.TryAdd(key, value ?? key))
            {
                throw new TranslationTableException(TranslationTableNodes.LineOf(entry),
                    $"the key \"{key}\" occurs twice (first on line {FirstLineOf(root, key)})");
            }
        }
    }

    private static string? FindTranslationValue(string code, XElement entry)
    {
        foreach (var language in entry.Elements())
        {
            if (TranslationTableNodes.HasName(language, code)) return language.Value;
        }

        return null;
    }

    private static void CheckEntryChildren(XElement entry)
    {
        foreach (var node in entry.Nodes())
        {
            if (node is XElement || TranslationTableNodes.IsLayout(node)) continue;
            throw new TranslationTableException(TranslationTableNodes.LineOf(node),
                $"{TranslationTableNodes.Describe(node)} stands directly inside the entry \"{TranslationTableNodes.KeyOf(entry)}\", where only language elements may stand");
        }
    }

    private static int FirstLineOf(XElement root, string key) =>
        root.Elements().Where(e => TranslationTableNodes.KeyOf(e) == key).Select(TranslationTableNodes.LineOf).FirstOrDefault();
}
