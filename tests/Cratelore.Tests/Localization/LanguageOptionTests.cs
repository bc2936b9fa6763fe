/*
 * Pins which language option values LanguageOption.TryParse accepts: ru and en, whatever their
 * case or surrounding spaces.
 */
using Cratelore.Localization;
using Engine.Platform;

namespace Cratelore.Tests.Localization;

public sealed class LanguageOptionTests
{
    [Theory]
    [InlineData("ru", true, SystemLanguage.Russian)]
    [InlineData("RU", true, SystemLanguage.Russian)]
    [InlineData("en", true, SystemLanguage.English)]
    [InlineData(" En ", true, SystemLanguage.English)]
    [InlineData("en-us", false, SystemLanguage.Unknown)]
    [InlineData("de", false, SystemLanguage.Unknown)]
    [InlineData("", false, SystemLanguage.Unknown)]
    [InlineData(null, false, SystemLanguage.Unknown)]
    public void OnlyRuAndEnAreLanguages(string? value, bool accepted, SystemLanguage expected)
    {
        // The whole value must match, so "en-us" is refused rather than read as "en".
        Assert.Equal(accepted, LanguageOption.TryParse(value, out var language));
        // Checked on refusal as well: the out value is then Unknown.
        Assert.Equal(expected, language);
    }
}
