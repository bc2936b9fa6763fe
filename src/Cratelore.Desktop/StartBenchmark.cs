using System.Diagnostics;
using System.Globalization;
using Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace Cratelore.Desktop;

/// <summary>
/// Measures how soon the game shows its first frame: starts this same program again and again,
/// alternating a bare Raylib window that shows one empty frame with the game started fresh, and
/// times each from the start of the process to the moment it reports its first frame shown.
/// </summary>
public static class StartBenchmark
{
    public const string ChildOption = "--first-frame";
    public const string FirstFrameLine = "first frame shown";

    public static int Run(int rounds, string? contentDirectory, TextWriter output, TextWriter errors)
    {
        var bare = new List<double>();
        var game = new List<double>();
        var moments = new Dictionary<string, List<double>>(StringComparer.Ordinal);
        for (var round = 0; round < rounds; round++)
        {
            if (!TryTime("bare", contentDirectory, errors, out var bareMs, out _) || !TryTime("game", contentDirectory, errors, out var gameMs, out var timeline)) return 3;
            bare.Add(bareMs);
            game.Add(gameMs);
            foreach (var (moment, value) in ParseTimeline(timeline))
            {
                if (!moments.TryGetValue(moment, out var values)) moments[moment] = values = new List<double>();
                values.Add(value);
            }
        }

        var c = CultureInfo.InvariantCulture;
        var bareMedian = FrameTiming.Median(bare);
        var gameMedian = FrameTiming.Median(game);
        var how = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? "through dotnet" : Path.GetFileName(Environment.ProcessPath);
        output.WriteLine(string.Create(c, $"Start benchmark ({how}): {rounds} rounds, alternating; process start to first frame shown"));
        output.WriteLine(string.Create(c, $"  bare Raylib window: {bareMedian:F0} ms median (rounds {string.Join(" ", bare.Select(v => v.ToString("F0", c)))})"));
        output.WriteLine(string.Create(c, $"  game, fresh start:  {gameMedian:F0} ms median (rounds {string.Join(" ", game.Select(v => v.ToString("F0", c)))})"));
        output.WriteLine(string.Create(c, $"  ratio:              {gameMedian / bareMedian:F2} (goal at most 1.50)"));
        output.WriteLine(string.Create(c, $"  game's moments, median ms from the start of its Main: {string.Join("; ", moments.OrderBy(m => m.Key == StartTimeline.CompiledMethods ? double.MaxValue : FrameTiming.Median(m.Value)).Select(m => $"{m.Key} {FrameTiming.Median(m.Value):F0}"))}"));
        return 0;
    }

    /// <summary>The moments of the child's timeline line ("window opened=131.2; ..."); a line that is not one gives none.</summary>
    internal static IEnumerable<(string Moment, double Value)> ParseTimeline(string? line)
    {
        foreach (var entry in (line ?? "").Split("; ", StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = entry.LastIndexOf('=');
            if (equals > 0 && double.TryParse(entry[(equals + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) yield return (entry[..equals], value);
        }
    }

    /// <summary>The child's side: a bare window showing one empty frame, then the report line.</summary>
    public static int RunBareWindow(TextWriter output)
    {
        RaylibWindow.Open(540, 960, "Cratelore", vsync: true, targetFps: 60);
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        RL.EndDrawing();
        output.WriteLine(FirstFrameLine);
        output.Flush();
        RaylibWindow.Close();
        return 0;
    }

    private static bool TryTime(string what, string? contentDirectory, TextWriter errors, out double milliseconds, out string? timeline)
    {
        milliseconds = 0;
        timeline = null;
        var start = new ProcessStartInfo
        {
            FileName = Environment.ProcessPath ?? "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run through dotnet, the child needs the program's own file first.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        start.ArgumentList.Add(ChildOption);
        start.ArgumentList.Add(what);
        if (contentDirectory != null)
        {
            start.ArgumentList.Add("--content");
            start.ArgumentList.Add(contentDirectory);
        }

        var clock = Stopwatch.StartNew();
        using var child = Process.Start(start);
        if (child == null)
        {
            errors.WriteLine("The program could not be started again.");
            return false;
        }

        string? line;
        while ((line = child.StandardOutput.ReadLine()) != null && line != FirstFrameLine)
        {
        }

        milliseconds = clock.Elapsed.TotalMilliseconds;
        // The game follows its first frame with its timeline; the bare window does not.
        if (line == FirstFrameLine && what == "game") timeline = child.StandardOutput.ReadLine();
        var rest = child.StandardError.ReadToEnd();
        child.WaitForExit();
        if (line == FirstFrameLine) return true;
        errors.WriteLine($"The {what} start showed no frame (exit {child.ExitCode}): {rest}");
        return false;
    }
}
