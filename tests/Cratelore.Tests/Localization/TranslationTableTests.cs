/*
 * Runs TranslationTableChecker over the game's own table and over small faulty ones. The first
 * test is a guard on content: it fails when the shipped table has a problem or lacks a key that
 * the code composes from a name and a postfix. The others pin down what the checker reports, down
 * to wording, order and line numbers, since its description is what a person editing the table
 * will read.
 */
using Cratelore.Localization;
using Engine.Assets;

namespace Cratelore.Tests.Localization;

public sealed class TranslationTableTests
{
    // The catalog's enumerations are not in the code yet; their value names are the keys' stems.
    private static readonly string[] RarityNames = { "Starting", "TrophyRoad", "Rare", "SuperRare", "Epic", "Mythic", "Legendary", "Chromatic" };
    /// <summary>
    /// A new name here adds one class key, while a new rarity adds two keys, one for each rarity
    /// postfix.
    /// </summary>
    private static readonly string[] ClassNames = { "DamageDealer", "Tank", "Assassin", "Support", "Hybrid" };

    /// <summary>
    /// Yields 5 class keys, 8 rarity keys and 8 collection keys, 21 in total, using the same
    /// postfix constants as the game code.
    /// </summary>
    private static IEnumerable<string> KeysTheGameBuilds() =>
        ClassNames.Select(c => c + TranslationKeyPostfixes.Class)
            .Concat(RarityNames.Select(r => r + TranslationKeyPostfixes.Rarity))
            .Concat(RarityNames.Select(r => r + TranslationKeyPostfixes.VraskersCollection));

    [Fact]
    public void TheGameTableIsCompleteAndHasEveryKeyTheGameBuilds()
    {
        var checker = TranslationTableChecker.Load(new AssetDatabase(Tables.ContentRoot()).LoadText(Tables.GameTablePath));

        // Problems come first, with the full description as the failure message, so a broken table
        // is not mistaken for one that merely lacks keys.
        Assert.True(checker.Problems.Count == 0, checker.Describe());
        var missing = checker.FindMissingKeys(KeysTheGameBuilds());
        Assert.True(missing.Count == 0, $"{checker.SourceName} lacks: {string.Join(", ", missing)}");
    }

    [Fact]
    public void TheCheckerNamesEveryFaultAndEveryMissingKey()
    {
        var checker = new TranslationTableChecker(Tables.Wrap("""
            <Entry Name="Coins"><en-us>Coins</en-us><ru>Монеты</ru></Entry>
            <Entry Name="Gems"><en-us>Gems</en-us><RU>Кристаллы</RU></Entry>
            <Entry Name="Coins"><en-us>Coins</en-us><ru>Монеты</ru></Entry>
            <Entry Name="Tank Class"><en-us>Tank</en-us><ru></ru><ru>Танк</ru></Entry>
            <!-- stray -->
            """), "fixture.xml");

        // Faulty entries still count as keys and a repeated key appears once. Sorting keeps the
        // test independent of the order in which Keys lists them.
        Assert.Equal(new[] { "Coins", "Gems", "Tank Class" }, checker.Keys.OrderBy(k => k, StringComparer.Ordinal));
        Assert.Equal(new[]
        {
            "fixture.xml, line 3: the entry \"Gems\" lacks its \"ru\" text (<RU> is not \"ru\": codes are compared exactly)",
            "fixture.xml, line 4: the key \"Coins\" occurs twice (first on line 2)",
            "fixture.xml, line 5: the key \"Tank Class\" is empty or holds whitespace, so no text can ask for it",
            "fixture.xml, line 5: the \"ru\" text of \"Tank Class\" is empty",
            "fixture.xml, line 5: the entry \"Tank Class\" has 2 \"ru\" texts; only the first is shown",
            "fixture.xml, line 6: a comment stands directly inside <Translations>, where only entry elements may stand",
        }, checker.Describe().Split(Environment.NewLine));
        // "Tank Class" does not satisfy a request for "TankClass", which is listed once though
        // asked for twice. "Gems" is not missing, because its key exists even without a Russian
        // text.
        Assert.Equal(new[] { "TankClass", "Trophies" }, checker.FindMissingKeys(new[] { "Coins", "TankClass", "Gems", "Trophies", "TankClass" }));
    }

    [Fact]
    public void AMalformedTableIsOneProblemWithItsLine()
    {
        var checker = new TranslationTableChecker("<Translations>\n<Entry Name=\"A\">\n</Translations>", "bad.xml");
        var problem = Assert.Single(checker.Problems);
        Assert.Equal(3, problem.Line);
        Assert.Empty(checker.Keys);
    }

    [Theory]
    [InlineData("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n", 1)]
    [InlineData("<?xml version=\"1.0\"\r\n      encoding=\"utf-8\"?>\n", 2)]
    [InlineData("<?xml-stylesheet href=\"table.xsl\"?>\n", 1)]
    [InlineData("<?xml version=\"1.0\"?><!-- on the first line -->\n", 1)]
    public void A_table_after_a_declaration_reads_the_same_and_names_the_same_lines(string head, int headLines)
    {
        var checker = new TranslationTableChecker(head + Tables.Wrap(Tables.Entry("Coins", "Coins", "Монеты") + "\n" + Tables.Entry("Coins", "Coins", "Монеты")), "fixture.xml");

        Assert.Equal(["Coins"], checker.Keys);
        // Equality with the whole description also shows that the head itself is no problem, not
        // even a comment, which would be one inside the root.
        Assert.Equal($"fixture.xml, line {headLines + 3}: the key \"Coins\" occurs twice (first on line {headLines + 2})", checker.Describe());
    }
}
