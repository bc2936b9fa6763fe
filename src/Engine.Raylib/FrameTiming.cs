using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>Timing helpers of the drawing measurements.</summary>
internal static class FrameTiming
{
    /// <summary>Mean milliseconds per frame over <paramref name="frames"/> frames, and the bytes allocated per frame.</summary>
    public static double Measure(Action frame, int frames, out double bytesPerFrame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) frame();
        var elapsed = Stopwatch.GetElapsedTime(start);
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        return elapsed.TotalMilliseconds / frames;
    }

    public static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
