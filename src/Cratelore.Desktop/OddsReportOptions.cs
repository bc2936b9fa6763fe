/*
 * Reads the odds report's own command line, apart from the game's options. IsRequested tells the
 * launcher whether to run the report; Parse then walks the arguments once and returns a filled
 * instance or throws UsageException, which OddsReport turns into a message and status 2. An option
 * given twice keeps its last value.
 */
using System.Globalization;

namespace Cratelore.Desktop;

/// <summary>What the odds report was asked for: <c>--odds BOX --openings N [--seed S] [--data-dir DIR] [--content DIR] [--sequential]</c>.</summary>
public sealed class OddsReportOptions
{
    public const string Usage = "Usage: Cratelore.Desktop --odds BOX --openings N [--seed S] [--data-dir DIR] [--content DIR] [--sequential]";

    public string Box { get; private set; } = "";

    public int Openings { get; private set; }

    public int? Seed { get; private set; }

    public string? DataDirectory { get; private set; }

    public string? ContentDirectory { get; private set; }

    public bool Sequential { get; private set; }

    /// <summary>
    /// Looks at every position, so the report is chosen whatever stands beside --odds; Parse then
    /// refuses options it does not know.
    /// </summary>
    public static bool IsRequested(IReadOnlyList<string> args) => args.Contains("--odds");

    /// <exception cref="UsageException">An option is unknown, lacks its value or has a bad one.</exception>
    public static OddsReportOptions Parse(IReadOnlyList<string> args)
    {
        var options = new OddsReportOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            // Moves the loop's own index on, so the value is not read again as an option. A
            // following "--" word is not taken as a value: "--odds --openings 5" fails at --odds,
            // while "--seed -5" passes.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"{option} needs a value.");
                return args[++i];
            }

            switch (option)
            {
                case "--odds":
                    options.Box = Value();
                    break;
                case "--openings":
                    var openings = Value();
                    // NumberStyles.None takes digits only, so "+5", "1,000" and " 5" are refused,
                    // as are 0 and numbers too large for an int.
                    options.Openings = int.TryParse(openings, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
                        ? n
                        : throw new UsageException($"--openings needs a whole number, 1 or more, not \"{openings}\".");
                    break;
                case "--seed":
                    var seed = Value();
                    options.Seed = int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s)
                        ? s
                        : throw new UsageException($"--seed needs a whole number, not \"{seed}\".");
                    break;
                case "--data-dir":
                    options.DataDirectory = Value();
                    break;
                case "--content":
                    options.ContentDirectory = Value();
                    break;
                case "--sequential":
                    options.Sequential = true;
                    break;
                default:
                    throw new UsageException($"Unknown option \"{option}\" for the odds report.");
            }
        }

        // Zero can only mean that --openings was not given, since the parsing above accepts
        // nothing below 1.
        if (options.Openings == 0) throw new UsageException("--odds needs --openings N: how many times to open the box.");
        return options;
    }
}
