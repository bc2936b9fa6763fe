/*
 * Turns the command-line arguments into a DesktopOptions object in one pass, left to right. Parse
 * matches each argument in a switch; options that take a value fetch it through the local function
 * Value, which also moves the loop past it. Number and size helpers and the name lookups of other
 * classes check the text, and a bad one ends the parse with a UsageException. The rule that joins
 * several options is checked after the loop, when their order no longer matters. Repeating an
 * option is allowed, and the last one wins.
 */
using System.Globalization;

namespace Cratelore.Desktop;

/// <summary>Reads the command line; a bad option ends in a <see cref="UsageException"/> that says what is wrong.</summary>
public static class OptionsParser
{
    /// <summary>
    /// Plain text that nothing ties to the switch in Parse: an option or default changed in the
    /// code must be changed here by hand as well. The odds options at the end have no case in
    /// Parse, which takes --odds for an unknown option.
    /// </summary>
    public const string Help = """
        Usage: Cratelore.Desktop [options]

          --headless           run without a window (needs --frames or --script)
          --frames N           stop after N frames
          --seed S             seed the random generator (a whole number)
          --data-dir DIR       keep the save file and the log in DIR instead of the per-user data folder
          --script FILE        play input commands from FILE, one a line (see README)
          --delta SECONDS      seconds per frame of a headless run (1/60 unless given)
          --print-state        print the player record when the run ends
          --verbose            log every info line too (each box's generation, say), not only warnings and errors
          --screenshot FILE    save a PNG of the last frame (windowed runs)
          --window WxH         open the window W by H pixels (540x960 unless given)
          --content DIR        read the game's content from DIR
          --language ru|en     show the game in Russian or English instead of the desktop's language
          --sample-ui          show the user-interface sample screen instead of the game
          --sample-ui-framework  show the interface-framework demo screen instead of the game
          --bench-ui           measure user-interface drawing against plain drawing calls
          --dev                developer's keys: T tries the first Vrasker item on its chance, G unlocks by it for free,
                               F5 reloads the layouts and the content, keeping the player record
          --bench-window NAME  measure a window of the box presentation (entry, unlock, powerpoints, coins, gems,
                               summary) as --bench-scene measures a screen
          --sample-presentation KIND  open one result window of the box presentation directly:
                               unlock-rare, unlock-chromatic, points, coins, coins-big, gems, gems-big
          --bench-scene NAME   measure a screen of the game (menu, list, vrasker, mining) against a plain
                               replay of its drawing calls, in rounds of --frames N frames (300 unless given);
                               uses a fresh data folder unless --data-dir is given
          --bench-start N      start a bare Raylib window and the game (fresh) N times each, alternating, and
                               print how soon each showed its first frame
          --help               show this text

        Odds report (opens a box many times through the real generation code; never saves):
          --odds BOX --openings N [--seed S] [--data-dir DIR] [--content DIR] [--sequential]
        """;

    /// <summary>
    /// Smallest sizes accepted, both inclusive; WindowSize uses them in its check and in its error
    /// message.
    /// </summary>
    public const int MinWindowWidth = 180;
    public const int MinWindowHeight = 320;

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            // Reads the argument after the option and steps i onto it, so that the loop's own
            // increment goes past it: with --frames at 0 and 10 at 1, i becomes 1 and the next
            // option is read at 2. Each call uses up one argument, so a case calls it once and
            // keeps the text if its error message needs it.
            string Value()
            {
                // Text starting with two dashes counts as the next option, not as a value, so a
                // forgotten value is reported at once. A single dash passes, which lets --seed -5
                // work.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new UsageException($"{option} needs a value.");
                }

                return args[++i];
            }

            switch (option)
            {
                case "--headless":
                    options.Headless = true;
                    break;
                case "--frames":
                    options.Frames = PositiveInt(option, Value());
                    break;
                case "--seed":
                    var seedText = Value();
                    // Accepts a sign but no spaces or separators; a number outside the int range
                    // fails the parse and is reported like other bad text.
                    options.Seed = int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
                        ? seed
                        : throw new UsageException($"--seed needs a whole number, not \"{seedText}\".");
                    break;
                case "--data-dir":
                    options.DataDirectory = Value();
                    break;
                case "--script":
                    options.ScriptPath = Value();
                    break;
                case "--delta":
                    var deltaText = Value();
                    // The invariant culture makes the decimal sign a point whatever the desktop's
                    // language. The comparisons also turn away NaN, which is not above 0, and
                    // infinity, which is above 1.
                    options.DeltaSeconds = float.TryParse(deltaText, NumberStyles.Float, CultureInfo.InvariantCulture, out var delta) && delta > 0 && delta <= 1
                        ? delta
                        : throw new UsageException($"--delta needs a number of seconds above 0 and at most 1, not \"{deltaText}\".");
                    break;
                case "--print-state":
                    options.PrintState = true;
                    break;
                case "--verbose":
                    options.Verbose = true;
                    break;
                case "--screenshot":
                    options.ScreenshotPath = Value();
                    break;
                case "--window":
                    options.WindowSize = WindowSize(Value());
                    break;
                case "--content":
                    options.ContentDirectory = Value();
                    break;
                case Cratelore.Localization.LanguageOption.Name:
                    var languageText = Value();
                    options.Language = Cratelore.Localization.LanguageOption.TryParse(languageText, out var language)
                        ? language
                        : throw new UsageException($"--language needs ru or en, not \"{languageText}\".");
                    break;
                case "--sample-ui":
                    options.SampleUi = true;
                    break;
                case "--sample-ui-framework":
                    options.SampleUiFramework = true;
                    break;
                case "--bench-ui":
                    options.BenchUi = true;
                    break;
                case "--dev":
                    options.Developer = true;
                    break;
                case "--bench-window":
                    var window = Value();
                    // Find gives null for an unknown name. The result goes into the same property
                    // as that of --bench-scene, so of the two options the later one counts.
                    options.BenchScene = BenchWindows.Find(window)
                        ?? throw new UsageException($"--bench-window needs one of {BenchWindows.Names}, not \"{window}\".");
                    break;
                case "--sample-presentation":
                    var kind = Value();
                    options.SamplePresentation = PresentationSample.Kinds.Contains(kind)
                        ? kind
                        : throw new UsageException($"--sample-presentation needs one of {string.Join(", ", PresentationSample.Kinds)}, not \"{kind}\".");
                    break;
                case "--bench-scene":
                    var screen = Value();
                    options.BenchScene = BenchScreens.Find(screen)
                        ?? throw new UsageException($"--bench-scene needs one of {BenchScreens.Names}, not \"{screen}\".");
                    break;
                case "--bench-start":
                    options.BenchStartRounds = PositiveInt(option, Value());
                    break;
                case StartBenchmark.ChildOption:
                    var what = Value();
                    options.FirstFrameOf = what is "bare" or "game" ? what : throw new UsageException($"{option} needs bare or game, not \"{what}\".");
                    // The benchmark waits for this child process to exit, so the game is limited
                    // to one frame. A later --frames would replace the limit.
                    if (what == "game") options.Frames = 1;
                    break;
                case "--help" or "-h":
                    options.ShowHelp = true;
                    break;
                default:
                    throw new UsageException($"Unknown option \"{option}\".");
            }
        }

        // Waits for the end of the loop, since --frames or --script may come after --headless.
        if (options.Headless && options.Frames == null && options.ScriptPath == null)
        {
            throw new UsageException("--headless needs --frames or --script, or it would never end.");
        }

        return options;
    }

    private static (int, int) WindowSize(string text)
    {
        // Either case of the letter splits the text, and there must be exactly two parts: 540x960
        // passes, 540 gives one part and 1x2x3 three. With NumberStyles.None a sign or a space in
        // a part is refused too, as is the empty part in 540x.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) && width >= MinWindowWidth &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) && height >= MinWindowHeight)
        {
            return (width, height);
        }

        throw new UsageException($"--window needs a size such as 540x960, at least {MinWindowWidth}x{MinWindowHeight}, not \"{text}\".");
    }

    /// <summary>
    /// Digits only: 0, -1, +5 and 3000000000, which overflows an int, all end in the exception that
    /// names the option.
    /// </summary>
    private static int PositiveInt(string option, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new UsageException($"{option} needs a whole number, 1 or more, not \"{text}\".");
}
