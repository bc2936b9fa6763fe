using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Engine.Raylib;

/// <summary>
/// The moments of a windowed start (window opened, content loaded, scene started, first frame shown),
/// marked from whichever thread reaches them, in milliseconds since <see cref="Restart"/>; read once the
/// first frame is shown, for the start measurement and the verbose log.
/// </summary>
public static class StartTimeline
{
    private static readonly ConcurrentQueue<(string Moment, double Milliseconds)> Marks = new();
    private static long _origin = Stopwatch.GetTimestamp();

    /// <summary>Forgets the marks of an earlier start and counts from now.</summary>
    public static void Restart()
    {
        Marks.Clear();
        _origin = Stopwatch.GetTimestamp();
    }

    public static void Mark(string moment) => Marks.Enqueue((moment, Stopwatch.GetElapsedTime(_origin).TotalMilliseconds));

    /// <summary>"window opened=131.2; loading frame=140.5; ..." in the order reached, then the methods compiled so far.</summary>
    public static string Describe() =>
        string.Join("; ", Marks.OrderBy(m => m.Milliseconds).Select(m => string.Create(CultureInfo.InvariantCulture, $"{m.Moment}={m.Milliseconds:F1}"))) +
        $"; {CompiledMethods}={System.Runtime.JitInfo.GetCompiledMethodCount()}";

    /// <summary>The last entry of <see cref="Describe"/>: how many methods the JIT compiled (the rest were compiled ahead of time).</summary>
    public const string CompiledMethods = "methods compiled";
}
