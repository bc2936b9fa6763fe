using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>Timing helpers of the drawing measurements.</summary>
public static class FrameTiming
{
    /// <summary>Mean milliseconds per frame over <paramref name="frames"/> frames, and the bytes allocated per frame.</summary>
    public static double Measure(Action frame, int frames, out double bytesPerFrame) =>
        Measure(frame, frames, out bytesPerFrame, out _);

    /// <summary>
    /// As <see cref="Measure(Action,int,out double)"/>, and also the bytes the whole process allocated per
    /// frame meanwhile, so work handed to other threads (an atlas rasterised aside, sprites decoded ahead) counts too.
    /// </summary>
    public static double Measure(Action frame, int frames, out double bytesPerFrame, out double processBytesPerFrame)
    {
        var processBefore = GC.GetTotalAllocatedBytes(precise: true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) frame();
        var elapsed = Stopwatch.GetElapsedTime(start);
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        processBytesPerFrame = (GC.GetTotalAllocatedBytes(precise: true) - processBefore) / (double)frames;
        return elapsed.TotalMilliseconds / frames;
    }

    public static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
