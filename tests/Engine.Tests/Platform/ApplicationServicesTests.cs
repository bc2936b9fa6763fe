/*
 * Checks which addresses are handed to the browser, when focus and quit events are raised, and how
 * locale names become languages. RecordingLauncher takes the browser's place, so the tests see
 * what would have been opened without opening it.
 */
using Engine.Diagnostics;
using Engine.Platform;

namespace Engine.Tests.Platform;

public class ApplicationServicesTests
{
    /// <summary>
    /// Reports success for whatever it is given, so a false result from OpenUrl comes from the
    /// service's own check.
    /// </summary>
    private sealed class RecordingLauncher : IUrlLauncher
    {
        public List<Uri> Launched { get; } = new();

        public bool Launch(Uri address)
        {
            Launched.Add(address);
            return true;
        }
    }

    [Theory]
    [InlineData("https://example.org/terms?a=1&b=2", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org; rm -rf ~", false)]
    [InlineData("", false)]
    public void OnlyHttpAndHttpsAddressesReachTheBrowser(string url, bool opened)
    {
        using var capture = Log.Capture(out var log);
        var launcher = new RecordingLauncher();
        var application = new ApplicationServices("/tmp", SystemLanguage.English, launcher);

        Assert.Equal(opened, application.OpenUrl(url));
        // An address is either launched once without a warning, or not launched and reported by
        // exactly one warning.
        Assert.Equal(opened ? 1 : 0, launcher.Launched.Count);
        Assert.Equal(opened ? 0 : 1, log.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void FocusIsRaisedOnChangeOnlyAndQuitOnce()
    {
        var application = new ApplicationServices("/tmp", SystemLanguage.English, new RecordingLauncher());
        var focus = new List<bool>();
        var quits = 0;
        application.FocusChanged += focus.Add;
        application.QuitRequested += () => quits++;

        application.RaiseFocusChanged(true);
        application.RaiseFocusChanged(false);
        application.RaiseFocusChanged(false);
        application.RaiseFocusChanged(true);
        application.RaiseQuitRequested();
        application.RaiseQuitRequested();

        // The service starts out focused, so the first true raises nothing; of the two false calls
        // in a row only the first counts.
        Assert.Equal(new[] { false, true }, focus);
        Assert.Equal(1, quits);
    }

    /// <summary>
    /// Region and encoding are ignored, both underscore and hyphen separate them, and the bare "C"
    /// locale counts as English.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", SystemLanguage.Russian)]
    [InlineData("en_GB", SystemLanguage.English)]
    [InlineData("C", SystemLanguage.English)]
    [InlineData("de-DE", SystemLanguage.German)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    public void LocaleNamesMapToLanguages(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, PlatformPaths.FromLocaleName(locale));
}
