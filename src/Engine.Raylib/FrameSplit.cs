using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Where the time of a host's frames goes before they are shown, summed over the frames it watched
/// (for measurements): the input and the scene's step, starting the drawing (clearing the window), laying
/// the interface out, the draw calls, and showing the frame (the batch drawn and the buffers swapped).
/// </summary>
public sealed class FrameSplit
{
    private long _mark;

    public long StepTicks { get; private set; }

    public long BeginTicks { get; private set; }

    public long LayoutTicks { get; private set; }

    public long DrawTicks { get; private set; }

    public long ShowTicks { get; private set; }

    public int Frames { get; private set; }

    internal void Start() => _mark = Stopwatch.GetTimestamp();

    internal void StepDone() => StepTicks += Lap();

    internal void BeginDone() => BeginTicks += Lap();

    internal void LayoutDone() => LayoutTicks += Lap();

    internal void DrawDone() => DrawTicks += Lap();

    internal void ShowDone()
    {
        ShowTicks += Lap();
        Frames++;
    }

    public void Clear()
    {
        StepTicks = BeginTicks = LayoutTicks = DrawTicks = ShowTicks = 0;
        Frames = 0;
    }

    /// <summary>Milliseconds a frame of <paramref name="ticks"/> summed over the frames watched.</summary>
    public double PerFrame(long ticks) => Frames == 0 ? 0 : ticks * 1000.0 / Stopwatch.Frequency / Frames;

    private long Lap()
    {
        var now = Stopwatch.GetTimestamp();
        var lap = now - _mark;
        _mark = now;
        return lap;
    }
}
