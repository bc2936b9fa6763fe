/*
 * Starts the game with a window and checks what only a window can show: screenshots, frame
 * benchmarks, font measurements and the contrast of drawn text. Each test returns at once when
 * DISPLAY is unset, so on a machine without a display it passes without checking anything. Most go
 * through GameLauncher.Run and then look at the files and text left behind, while the font test
 * opens a window directly. Near and Contrast serve the nickname test, which measures pixels of a
 * screenshot.
 */
using Cratelore.Desktop;

namespace Cratelore.Tests.Desktop;

/// <summary>Runs in a real (virtual) window; needs a display, as under xvfb-run.</summary>
public sealed class WindowRunTests : IDisposable
{
    /// <summary>
    /// Each test case gets its own folder for saves, scripts and pictures, so a file found there
    /// was made by that case's run.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("window").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void SampleScreenRunsItsFramesAndSavesAPortraitScreenshot()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var shot = Path.Combine(_dir, "shot.png");
        var errors = new StringWriter();

        var code = GameLauncher.Run(new[] { "--sample-ui", "--frames", "5", "--screenshot", shot, "--data-dir", _dir }, new StringWriter(), errors);

        Assert.True(code == 0, errors.ToString());
        var bytes = File.ReadAllBytes(shot);
        // Bytes 1 to 3 of a PNG file spell its name, after a first byte that is not ASCII text.
        Assert.Equal("PNG", System.Text.Encoding.ASCII.GetString(bytes, 1, 3));
        // The PNG header stores the width in bytes 16 to 19 and the height in bytes 20 to 23,
        // highest byte first. A width of 540 is 0, 0, 2, 28, as 2 * 256 + 28 = 540.
        var width = (bytes[16] << 24) | (bytes[17] << 16) | (bytes[18] << 8) | bytes[19];
        var height = (bytes[20] << 24) | (bytes[21] << 16) | (bytes[22] << 8) | bytes[23];
        Assert.Equal((540, 960), (width, height));
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("list")]
    [InlineData("vrasker")]
    [InlineData("mining")]
    public void EachMeasuredScreenIsReachedAndReported(string screen)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = GameLauncher.Run(new[] { "--bench-scene", screen, "--frames", "3" }, output, errors);

        Assert.True(code == 0, errors.ToString());
        Assert.Contains($"Scene benchmark \"{screen}\"", output.ToString());
        // Only the shape of the figure is checked, two decimals after the label, because its value
        // depends on the machine.
        Assert.Matches(@"ratio: +\d+\.\d\d", output.ToString());
        Assert.Contains("bytes per frame", output.ToString());
    }

    [Fact]
    public void AScriptThatQuitsEarlyStillLeavesItsScreenshot()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var shot = Path.Combine(_dir, "quit.png");
        var script = Path.Combine(_dir, "run.txt");
        // The script quits straight after its press and no frame count is given, so the picture
        // must be taken on the way out.
        File.WriteAllText(script, "press MiningButton\nquit\n");
        var errors = new StringWriter();

        var code = GameLauncher.Run(new[] { "--script", script, "--screenshot", shot, "--data-dir", _dir, "--content", Support.SceneContent.Path }, new StringWriter(), errors);

        Assert.True(code == 0, errors.ToString());
        Assert.True(File.Exists(shot), "no screenshot of the last frame");
    }

    [Fact]
    public void ScriptedWindowRunEndsWithItsScriptSavingAndPicturingTheLastFrame()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var shot = Path.Combine(_dir, "menu.png");
        var script = Path.Combine(_dir, "mine.txt");
        // There is no quit line: the run has to end by itself when the script does.
        File.WriteAllText(script, "press MiningButton\npress MiningButton\npress MiningButton\n");
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = GameLauncher.Run(new[] { "--script", script, "--screenshot", shot, "--data-dir", _dir, "--seed", "2", "--print-state" }, output, errors);

        Assert.True(code == 0, errors.ToString());
        Assert.True(File.Exists(shot));
        Assert.True(File.Exists(Path.Combine(_dir, "saving.box")));
        // A fresh record would print zero trophies for this Vrasker, so the absence of that text
        // shows that the three presses counted and reached the printed state.
        Assert.DoesNotContain("vrasker QuennaName: trophies 0, best 0", output.ToString());
    }

    [Fact]
    public void A_missing_font_stops_the_start_naming_the_file()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var content = Path.Combine(_dir, "content");
        // Copies the whole content except the fonts, so the missing font is the only thing wrong
        // with it.
        foreach (var file in Directory.EnumerateFiles(Support.SceneContent.Path, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(Support.SceneContent.Path, file);
            if (relative.StartsWith("fonts", StringComparison.Ordinal)) continue;
            // File.Copy does not create folders, so each file's folder is made first; creating one
            // that exists does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(content, relative))!);
            File.Copy(file, Path.Combine(content, relative));
        }

        var errors = new StringWriter();
        var code = GameLauncher.Run(new[] { "--frames", "2", "--data-dir", _dir, "--content", content }, new StringWriter(), errors);

        Assert.Equal(3, code);
        Assert.Contains("The game cannot start", errors.ToString());
        Assert.Contains("DejaVuSans.ttf", errors.ToString());
        // This start gets as far as having a record to save, unlike the headless layout mistakes
        // in LauncherTests, which must leave no file.
        Assert.True(File.Exists(Path.Combine(_dir, "saving.box")), "the start that stopped did not save as a closed window does");
    }

    [Fact]
    public void TheFontReadWithoutAWindowMeasuresAsTheWindowsFontDoes()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var font = Path.Combine(Support.SceneContent.Path, "fonts", "DejaVuSans.ttf");
        // Built before the window opens, which shows that these metrics need none.
        var file = new Engine.Raylib.FontFileTextMetrics(font);
        Engine.Raylib.RaylibWindow.Open(320, 240, "metrics", vsync: false, targetFps: 60);
        try
        {
            // Declared inside the try, so the library is disposed before the finally block closes
            // the window it was loaded in.
            using var library = new Engine.Raylib.FontLibrary(font);
            foreach (var c in "Wi .,!?AZaz09ЁёЖжЯя—…€\u2605\u4E00")
            {
                // Advances at size 44 must agree to three decimals, or text laid out without a
                // window would take other widths than the drawn text.
                Assert.Equal(library.Metrics.GetAdvance(c, 44), file.GetAdvance(c, 44), 3);
            }

            Assert.Equal(library.Metrics.GetLineHeight(44), file.GetLineHeight(44));
        }
        finally
        {
            Engine.Raylib.RaylibWindow.Close();
        }
    }

    [Fact]
    public void TheNicknameOnTheTopBarReadsAtFourAndAHalfToOneAgainstItsButton()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        const string label = "Canvas/Menu/TopBar/NicknameButton/Nickname";
        var shot = Path.Combine(_dir, "nickname.png");
        var script = Path.Combine(_dir, "welcome.txt");
        // The welcome window is dismissed first, and the wait lets the menu settle before the last
        // frame is pictured.
        File.WriteAllText(script, "press ContinueButton\nwait 1\n");
        var errors = new StringWriter();
        var code = GameLauncher.Run(new[] { "--script", script, "--screenshot", shot, "--data-dir", _dir, "--window", "540x960" }, new StringWriter(), errors);
        Assert.True(code == 0, errors.ToString());

        Engine.Maths.Rect bounds;
        Engine.Maths.Color color;
        // The screenshot holds only pixels, so a second run of the menu supplies the label's place
        // and colour. Its screen is set to the same 540 by 960 as the window, which makes the
        // bounds usable as pixel coordinates in the picture.
        using (var run = new MainMenu.MenuRun())
        {
            Engine.UI.UISystem.For(run.Scene).ScreenSize = new System.Numerics.Vector2(540, 960);
            run.Host.Step();
            Engine.UI.UISystem.For(run.Scene).Prepare();
            bounds = run.Get<Engine.UI.RectTransform>(label).WorldBounds;
            color = run.Get<Engine.UI.TextLabel>(label).Color;
        }

        var image = Raylib_cs.Raylib.LoadImage(shot);
        try
        {
            // The label's channels run from 0 to 1 and the picture's from 0 to 255, so they are
            // scaled before the two are compared.
            var text = (color.R * 255, color.G * 255, color.B * 255);
            // The button behind the text is shaded from top to bottom only: beside the label it shows what is behind each row of the text.
            var beside = (int)bounds.XMax + 4;
            var rows = 0;
            for (var y = (int)bounds.YMin; y < (int)bounds.YMax; y++)
            {
                // A row counts as text if at least one pixel across the label is close to the text
                // colour; rows between or outside the letters are skipped.
                var inked = Enumerable.Range((int)bounds.XMin, (int)bounds.Width).Any(x => Near(Raylib_cs.Raylib.GetImageColor(image, x, y), text));
                if (!inked) continue;
                rows++;
                var behind = Raylib_cs.Raylib.GetImageColor(image, beside, y);
                var ratio = Contrast(text, (behind.R, behind.G, behind.B));
                // Every inked row must pass by itself, since the shading changes the background
                // from row to row. White text, of luminance 1, needs a background of at most about
                // 0.183, as 1.05 / 0.233 is 4.5.
                Assert.True(ratio >= 4.5, $"Row {y} of the nickname reads at {ratio:0.00}:1 against {behind}.");
            }

            // Without this, a hidden or differently coloured nickname would skip every row and
            // pass.
            Assert.True(rows > 0, "No row of the screenshot shows the nickname's colour.");
        }
        finally
        {
            // The image lives in native memory, which the garbage collector does not free, so it
            // is released even when an assertion throws.
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Each channel may differ by less than 8 of 255, so for a text value of 255 a pixel of 248
    /// matches and 247 does not. Blended letter edges mostly fall outside.
    /// </summary>
    private static bool Near(Raylib_cs.Color pixel, (float R, float G, float B) text) =>
        Math.Abs(pixel.R - text.R) < 8 && Math.Abs(pixel.G - text.G) < 8 && Math.Abs(pixel.B - text.B) < 8;

    /// <summary>The contrast ratio of two colours, from their relative luminance, 1 to 21.</summary>
    private static double Contrast((float R, float G, float B) a, (float R, float G, float B) b)
    {
        // Undoes the sRGB encoding, since luminance adds up linear light: 0 stays 0, 255 becomes
        // 1, and the darkest values take the straight part of the curve.
        static double Channel(float value)
        {
            var v = value / 255.0;
            return v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        }

        static double Luminance((float R, float G, float B) c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
        // Sorting the two luminances makes the ratio the same whichever colour comes first. White
        // and black give 1.05 / 0.05 = 21, and the added 0.05 keeps black from dividing by zero.
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (light + 0.05) / (dark + 0.05);
    }
}
