/*
 * Pins down which characters a nickname may hold and how the validator changes the text. The first
 * tests call Validate directly with a text and a caret; the last one types through a real
 * InputField. The outcome of each call is also read from the captured info log.
 */
using Cratelore.Global;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Cratelore.Tests.Welcome;

public sealed class NicknameInputFieldValidatorTests
{
    private readonly NicknameInputFieldValidator _validator = new();

    [Fact]
    public void TheAllowedSetIsDigitsLatinAndTheRussianAlphabetWithYo()
    {
        var allowed = NicknameInputFieldValidator.AllowedCharacters;
        // 10 digits, 52 Latin letters and 66 Russian ones (64 from А to я, plus Ё and ё, which lie
        // outside that range) make 128. Equal distinct and total counts rule out duplicates.
        Assert.Equal(128, allowed.Distinct().Count());
        Assert.Equal(128, allowed.Length);
        Assert.All(allowed, c => Assert.True(char.IsAsciiLetterOrDigit(c) || c is >= 'А' and <= 'я' or 'Ё' or 'ё', $"{c}"));
    }

    [Theory]
    [InlineData('Ё')]
    [InlineData('ё')]
    [InlineData('ж')]
    [InlineData('Я')]
    [InlineData('0')]
    [InlineData('z')]
    public void AnAllowedCharacterGoesInAtTheCaretAndTheFieldInsertsNothingItself(char ch)
    {
        using var _ = Log.Capture(out var log);
        var text = "ab";
        var pos = 1;

        // The validator edits text and caret through the ref parameters itself. A returned
        // character other than '\0' would be inserted a second time by the field.
        Assert.Equal('\0', _validator.Validate(ref text, ref pos, ch));

        Assert.Equal($"a{ch}b", text);
        Assert.Equal(2, pos);
        Assert.Equal([$"Character {ch} is allowed"], log.Messages(LogLevel.Info));
    }

    /// <summary>
    /// ї is Cyrillic but lies outside А to я, and the last two values are the surrogate halves of
    /// one emoji, each refused alone.
    /// </summary>
    [Theory]
    [InlineData(' ')]
    [InlineData('-')]
    [InlineData('.')]
    [InlineData('*')]
    [InlineData('\\')]
    [InlineData('[')]
    [InlineData('_')]
    [InlineData('ä')]
    [InlineData('ї')]
    [InlineData('\uD83D')]
    [InlineData('\uDE00')]
    public void AnyOtherCharacterLeavesTextAndCaretAsTheyWere(char ch)
    {
        using var _ = Log.Capture(out var log);
        var text = "ab";
        var pos = 1;

        Assert.Equal('\0', _validator.Validate(ref text, ref pos, ch));

        Assert.Equal(("ab", 1), (text, pos));
        Assert.Equal([$"Character {ch} is NOT allowed"], log.Messages(LogLevel.Info));
    }

    [Fact]
    public void TypingIntoTheFieldKeepsOnlyTheAllowedUnitsAndJudgesEachUnitOnItsOwn()
    {
        using var scene = new Scene();
        var field = UIFactory.CreateInputField(UIFactory.CreateCanvas(scene, "Canvas").SceneObject, "Field", new(400, 80), "", 30, Engine.Maths.Color.White, Engine.Maths.Color.Black);
        field.InputValidator = _validator;
        scene.Start();
        using var _ = Log.Capture(out var log, LogLevel.Info);

        foreach (var ch in "Ё ж-😀9") field.Append(ch);

        // The loop passes seven UTF-16 units, since the emoji counts as two. Ё, ж and 9 stay; the
        // space, the hyphen and both surrogate halves make the four refusals.
        Assert.Equal("Ёж9", field.Text);
        Assert.Equal(3, field.CaretPosition);
        Assert.Equal(7, log.Messages(LogLevel.Info).Count(m => m.StartsWith("Character ", StringComparison.Ordinal)));
        Assert.Equal(4, log.Messages(LogLevel.Info).Count(m => m.EndsWith(" is NOT allowed", StringComparison.Ordinal)));
    }
}
