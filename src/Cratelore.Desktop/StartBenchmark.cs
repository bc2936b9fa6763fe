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
        for (var round = 0; round < rounds; round++)
        {
            if (!TryTime("bare", contentDirectory, errors, out var bareMs) || !TryTime("game", contentDirectory, errors, out var gameMs)) return 3;
            bare.Add(bareMs);
            game.Add(gameMs);
        }

        var c = CultureInfo.InvariantCulture;
        var bareMedian = Median(bare);
        var gameMedian = Median(game);
        var how = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? "through dotnet" : Path.GetFileName(Environment.ProcessPath);
        output.WriteLine(string.Create(c, $"Start benchmark ({how}): {rounds} rounds, alternating; process start to first frame shown"));
        output.WriteLine(string.Create(c, $"  bare Raylib window: {bareMedian:F0} ms median (rounds {string.Join(" ", bare.Select(v => v.ToString("F0", c)))})"));
        output.WriteLine(string.Create(c, $"  game, fresh start:  {gameMedian:F0} ms median (rounds {string.Join(" ", game.Select(v => v.ToString("F0", c)))})"));
        output.WriteLine(string.Create(c, $"  ratio:              {gameMedian / bareMedian:F2} (goal at most 1.50)"));
        return 0;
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

    private static bool TryTime(string what, string? contentDirectory, TextWriter errors, out double milliseconds)
    {
        milliseconds = 0;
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
        var rest = child.StandardError.ReadToEnd();
        child.WaitForExit();
        if (line == FirstFrameLine) return true;
        errors.WriteLine($"The {what} start showed no frame (exit {child.ExitCode}): {rest}");
        return false;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
