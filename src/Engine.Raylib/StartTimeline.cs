using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Engine.Raylib;

/// <summary>
/// The moments of a windowed start (window opened, content loaded, scene started, first frame shown),
/// marked from whichever thread reaches them, in milliseconds since <see cref="Restart"/>; read once the
/// first frame is shown, for the start measurement and the verbose log.
/// </summary>
public static class StartTimeline
{
    // Plain objects under a lock: generic code over a value type would be compiled at the start, which is what this measures.
    private static readonly List<Moment> Marks = new();
    private static long _origin = Stopwatch.GetTimestamp();

    /// <summary>Forgets the marks of an earlier start and counts from now.</summary>
    public static void Restart()
    {
        lock (Marks)
        {
            Marks.Clear();
            _origin = Stopwatch.GetTimestamp();
        }
    }

    public static void Mark(string moment)
    {
        lock (Marks) Marks.Add(new Moment(moment, Stopwatch.GetElapsedTime(_origin).TotalMilliseconds));
    }

    /// <summary>"window opened=131.2; loading frame=140.5; ..." in the order reached, then the methods compiled so far.</summary>
    public static string Describe()
    {
        var text = new StringBuilder();
        lock (Marks)
        {
            // Marks of two threads may be added out of order by a hair; an insertion sort puts them right.
            var sorted = new List<Moment>(Marks);
            for (var i = 1; i < sorted.Count; i++)
            {
                for (var j = i; j > 0 && sorted[j - 1].Milliseconds > sorted[j].Milliseconds; j--) (sorted[j - 1], sorted[j]) = (sorted[j], sorted[j - 1]);
            }

            foreach (var mark in sorted) text.Append(CultureInfo.InvariantCulture, $"{mark.Name}={mark.Milliseconds:F1}; ");
        }

        return text.Append(CultureInfo.InvariantCulture, $"{CompiledMethods}={System.Runtime.JitInfo.GetCompiledMethodCount()}").ToString();
    }

    private sealed record Moment(string Name, double Milliseconds);

    /// <summary>The last entry of <see cref="Describe"/>: how many methods the JIT compiled (the rest were compiled ahead of time).</summary>
    public const string CompiledMethods = "methods compiled";
}
