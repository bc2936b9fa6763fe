/*
 * Exercises a LocalizationHolder from table to text. A test usually builds a small table through
 * Tables, hands it to the holder, picks a language with SetLanguage and reads a key back with
 * GetTranslation. Where logging matters, Log is captured around the calls, so that both expected
 * errors and expected silence can be asserted. The closing theory never gets a holder: its tables
 * make the constructor throw a TranslationTableException carrying a line and a problem.
 */
using System.Xml.Linq;
using Cratelore.Localization;
using Engine.Diagnostics;
using Engine.Platform;

namespace Cratelore.Tests.Localization;

public sealed class LocalizationHolderTests
{
    [Theory]
    [InlineData(SystemLanguage.Russian, "Квенна")]
    [InlineData(SystemLanguage.English, "Quenna")]
    [InlineData(SystemLanguage.German, "Quenna")]
    [InlineData(SystemLanguage.Ukrainian, "Quenna")]
    [InlineData(SystemLanguage.Unknown, "Quenna")]
    public void OnlyRussianReadsTheRussianTexts(SystemLanguage language, string expected)
    {
        // Russian goes in first so that the second call has to replace loaded texts. Starting from
        // the English default, a SetLanguage that did nothing for German would still pass.
        var holder = Tables.Holder(Tables.Entry("QuennaName", "Quenna", "Квенна"));
        holder.SetLanguage(SystemLanguage.Russian);
        holder.SetLanguage(language);
        Assert.Equal(expected, holder.GetTranslation("QuennaName"));
    }

    [Fact]
    public void StartsInEnglish()
    {
        var holder = Tables.Holder(Tables.Entry("QuennaName", "Quenna", "Квенна"));
        Assert.Equal("Quenna", holder.GetTranslation("QuennaName"));
    }

    [Fact]
    public void LanguageElementsAreMatchedExactlyAndTheFirstOneWins()
    {
        // Under Russian these entries fall into two groups. "TwoRussian" has a usable text and
        // shows its first one. The others have no exact "ru": it is absent, written as RU, or, as
        // x:ru, in a namespace other than its entry's. They show their key.
        var holder = Tables.Holder("""
            <Entry Name="EnglishOnly"><en-us>Coins</en-us></Entry>
            <Entry Name="TwoRussian"><en-us>Gems</en-us><ru>Кристаллы</ru><ru>Самоцветы</ru></Entry>
            <Entry Name="UpperCase"><EN-US>Tank</EN-US><RU>Танк</RU><En-Us>Tank</En-Us></Entry>
            <Entry Name="Prefixed" xmlns:x="urn:x"><x:ru>Гибрид</x:ru><de>Hybride</de></Entry>
            """);
        holder.SetLanguage(SystemLanguage.Russian);

        using (Log.Capture(out var log))
        {
            Assert.Equal("EnglishOnly", holder.GetTranslation("EnglishOnly"));
            Assert.Equal("Кристаллы", holder.GetTranslation("TwoRussian"));
            Assert.Equal("UpperCase", holder.GetTranslation("UpperCase"));
            Assert.Equal("Prefixed", holder.GetTranslation("Prefixed"));
            // A key that exists but lacks the current language falls back to itself silently,
            // whereas an unknown key logs an error.
            Assert.Empty(log.Entries);
        }

        // Neither EN-US nor En-Us counts as "en-us", so the exact match holds for English as well.
        holder.SetLanguage(SystemLanguage.English);
        Assert.Equal("UpperCase", holder.GetTranslation("UpperCase"));
    }

    [Fact]
    public void ATableInADefaultNamespaceStillNamesItsLanguages()
    {
        // The default namespace applies to Translations, Entry and the language elements alike, so
        // a lookup by bare names without a namespace would find nothing here.
        var holder = new LocalizationHolder(XDocument.Parse(
            "<Translations xmlns=\"urn:cratelore\"><Entry Name=\"Rank\"><en-us>Rank</en-us><ru>Ранг</ru></Entry></Translations>"));
        holder.SetLanguage(SystemLanguage.Russian);
        Assert.Equal("Ранг", holder.GetTranslation("Rank"));
    }

    [Fact]
    public void NestedMarkupYieldsOnlyItsTextWithEntitiesDecoded()
    {
        // Tags and the comment vanish while the text inside b and i stays. The entities become &
        // and <, and the CDATA part is taken literally, so its <raw> survives as text.
        var holder = Tables.Holder(
            "<Entry Name=\"Super\"><en-us>Hits <b>hard</b> &amp; <i>fast<!-- keep short --></i>, &lt;3<![CDATA[ <raw>]]></en-us><ru>-</ru></Entry>");
        Assert.Equal("Hits hard & fast, <3 <raw>", holder.GetTranslation("Super"));
    }

    [Fact]
    public void AMissingKeyIsLoggedAndShownAsItIs()
    {
        var holder = Tables.Holder(Tables.Entry("A", "a", "а"));
        using (Log.Capture(out var log))
        {
            Assert.Equal("NoSuchKey", holder.GetTranslation("NoSuchKey"));
            // Comparing the whole list also proves that nothing else is logged for the lookup.
            Assert.Equal(new[] { new LogEntry(LogLevel.Error, "There is no key NoSuchKey to get translation") }, log.Entries);
        }
    }

    [Fact]
    public void AnEntryWithoutNameIsTheEmptyKey()
    {
        // A missing Name attribute is accepted and read as the empty key, which is why two
        // nameless entries count as a duplicate in the theory of rejected tables.
        var holder = Tables.Holder("<Entry><en-us>nameless</en-us><ru>безымянный</ru></Entry>");
        Assert.Equal("nameless", holder.GetTranslation(string.Empty));
    }

    [Fact]
    public void EverySetLanguageRefillsAndAnnounces()
    {
        var holder = Tables.Holder(Tables.Entry("Rank", "Rank", "Ранг"));
        var seen = new List<string>();
        // The listener reads the holder from inside the event, so the texts must be refilled
        // before the event is raised.
        holder.OnLanguageChanged += () => seen.Add(holder.GetTranslation("Rank"));
        // An exception from a listener has to end up in the log and must not escape from
        // SetLanguage.
        holder.OnLanguageChanged += () => throw new InvalidOperationException("a broken listener");

        using (Log.Capture(out var log))
        {
            holder.SetLanguage(SystemLanguage.Russian);
            holder.SetLanguage(SystemLanguage.Russian);
            holder.SetLanguage(SystemLanguage.French);
            // Three calls give three errors, so setting Russian again is announced like a real
            // change.
            Assert.Equal(3, log.Messages(LogLevel.Error).Count(m => m.Contains("a broken listener")));
        }

        Assert.Equal(new[] { "Ранг", "Ранг", "Rank" }, seen);
    }

    [Theory]
    [InlineData("<!-- old -->\n<Entry Name=\"A\"><en-us>a</en-us></Entry>", 2, "a comment stands directly inside <Translations>")]
    [InlineData("<Entry Name=\"A\"><en-us>a</en-us></Entry>\nstray", 2, "the text \"stray\" stands directly inside <Translations>")]
    [InlineData("<Entry Name=\"A\">\n<!-- todo --><en-us>a</en-us></Entry>", 3, "a comment stands directly inside the entry \"A\"")]
    [InlineData("<Entry Name=\"A\">loose<en-us>a</en-us></Entry>", 2, "the text \"loose\" stands directly inside the entry \"A\"")]
    [InlineData("<Entry Name=\"A\"><en-us>a</en-us></Entry>\n<Entry Name=\"B\"/>\n<Entry Name=\"A\"><en-us>b</en-us></Entry>", 4, "the key \"A\" occurs twice (first on line 2)")]
    [InlineData("<Entry><en-us>a</en-us></Entry>\n<Entry><en-us>b</en-us></Entry>", 3, "the key \"\" occurs twice")]
    public void ATableBreakingItsRulesCannotBeUsed(string entries, int line, string problem)
    {
        var document = XDocument.Parse(Tables.Wrap(entries), LoadOptions.SetLineInfo);
        var e = Assert.Throws<TranslationTableException>(() => new LocalizationHolder(document));
        Assert.Equal(line, e.Line);
        Assert.StartsWith(problem, e.Problem);
    }
}
