/*
 * Checks the rich text parser on its own and then the labels that lay out its result. The parser
 * tests pass buffers to RichTextParser.Parse and turn the characters into short code strings, one
 * sign per visible character. The label tests use MakeLabel with fixed character widths, so that
 * link hits and line breaks can be counted by hand.
 */
using System.Numerics;
using Engine.Maths;
using Engine.UI;

namespace Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// The third string has one sign per visible character. Colours nest: in
    /// "&lt;#F00&gt;a&lt;#0000FFFF&gt;b&lt;/color&gt;c&lt;/color&gt;d" the first closing tag
    /// returns c to red and the second returns d to no colour. An unknown colour name leaves its
    /// whole tag as text.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", ".....")]
    [InlineData("<#FF0000>red</color> x", "red x", "RRR..")]
    [InlineData("<color=#00FF00>g</color>g", "gg", "G.")]
    [InlineData("<color=\"blue\">b</color>", "b", "B")]
    [InlineData("<color=red>r", "r", "R")]
    [InlineData("<#F00>a<#0000FFFF>b</color>c</color>d", "abcd", "RBR.")]
    [InlineData("a<b>c", "a<b>c", ".....")]
    [InlineData("1 < 2 <color=nope>x", "1 < 2 <color=nope>x", "...................")]
    public void ColourTagsAreReadAndOtherTagsStayText(string source, string visible, string colours)
    {
        var characters = new RichCharacterBuffer();
        RichTextParser.Parse(source, richText: true, characters, new List<string>());

        Assert.Equal(visible, new string(characters.ToArray().Select(c => c.Character).ToArray()));
        Assert.Equal(colours, new string(characters.ToArray().Select(Code).ToArray()));
    }

    /// <summary>
    /// An unexpected colour gives '?', which none of the expected strings contain, so it fails the
    /// comparison.
    /// </summary>
    private static char Code(RichCharacter c) => !c.HasColor ? '.' : c.Color == Color.Red ? 'R' : c.Color == Color.Green ? 'G' : c.Color == Color.Blue ? 'B' : '?';

    [Fact]
    public void LinksCarryTheirIdsAndTagsAreTextWhenRichTextIsOff()
    {
        var characters = new RichCharacterBuffer();
        var links = new List<string>();
        RichTextParser.Parse("see <link=\"terms\">terms</link> or <link=privacy>this</link>", richText: true, characters, links);

        Assert.Equal(new[] { "terms", "privacy" }, links);
        Assert.Equal("----00000----1111", new string(characters.ToArray().Select(c => c.LinkIndex < 0 ? '-' : (char)('0' + c.LinkIndex)).ToArray()));

        // The same buffers are passed again while still full, so this also shows that Parse
        // empties them. The tag's 9 characters and the x make 10.
        RichTextParser.Parse("<#FF0000>x", richText: false, characters, links);
        Assert.Equal(10, characters.Count);
        Assert.Empty(links);
    }

    /// <summary>A label whose top-left corner is at window pixel (100, 200); characters of size 20 are 10 wide, lines 24 high.</summary>
    private static TextLabel MakeLabel(UIFixture ui, string text, float width, TextAlignment alignment = TextAlignment.TopLeft)
    {
        var label = UIFactory.CreateText(ui.Root, "Label", text, 20, new Vector2(width, 100));
        var rect = label.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(100, -200);
        label.Alignment = alignment;
        return label;
    }

    [Fact]
    public void TheLinkUnderAPointIsFoundAlsoOnWrappedLines()
    {
        using var ui = new UIFixture();
        var label = MakeLabel(ui, "see <link=\"terms\">terms</link> and <link=privacy>privacy</link>", 150);
        ui.Start();

        // "see terms and " fills 140 of 150, so "privacy" wraps to the second line.
        Assert.Equal("terms", label.FindLinkIdAt(new Vector2(100 + 45, 210)));
        Assert.Equal("privacy", label.FindLinkIdAt(new Vector2(100 + 5, 200 + 24 + 10)));
        Assert.Null(label.FindLinkIdAt(new Vector2(100 + 15, 210)));
        // "privacy" ends 70 pixels in, so 85 lies past the end of its line and finds nothing.
        Assert.Null(label.FindLinkIdAt(new Vector2(100 + 85, 200 + 24 + 10)));
        Assert.Equal(-1, label.FindLinkAt(new Vector2(100 + 45, 190)));
    }

    [Fact]
    public void WordsWrapAtSpacesLongWordsBreakAndLinesAlign()
    {
        using var ui = new UIFixture();
        // A width of 75 holds seven characters. "aaa bbb" fills the first line, and the ten-letter
        // word is cut after its seventh letter because it has no space.
        var wrapped = MakeLabel(ui, "aaa bbb ccc\nabcdefghij", 75, TextAlignment.TopRight);
        ui.Start();

        var lines = wrapped.Lines.ToArray();
        Assert.Equal(new[] { 70f, 30f, 70f, 30f }, lines.Select(l => l.Width));
        // The space at 7 and the line break at 11 end their lines without starting the next, so
        // lines begin at 8 and 12.
        Assert.Equal(new[] { 0, 8, 12, 19 }, lines.Select(l => l.FirstGlyph));
        var rectLeft = wrapped.RectTransform.Rect.XMin;
        Assert.Equal(rectLeft + 5, lines[0].X);
        Assert.Equal(rectLeft + 45, lines[1].X);

        wrapped.Alignment = TextAlignment.Center;
        wrapped.WordWrap = false;
        var single = wrapped.Lines.ToArray();
        Assert.Equal(2, single.Length);
        // Unwrapped, the first line is 110 wide in 75, so centring lets it stick out by 17.5 on
        // both sides.
        Assert.Equal(rectLeft + (75 - 110) / 2f, single[0].X);
        Assert.Equal(wrapped.RectTransform.Rect.YMax - (100 - 48) / 2f, single[0].Top);
    }
}
