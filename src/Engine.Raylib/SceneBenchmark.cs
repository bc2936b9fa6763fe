using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Measures one screen of a real scene in an uncapped window beside a plain loop of Raylib calls that
/// draws the same quads (sprites and glyphs alike), recorded from the scene's round just before. Rounds
/// alternate in one run, so that a busy machine slows both alike; the report gives the median frame
/// time of each, their ratio, the bytes the scene's frames allocate, and how often the drawing order
/// was rebuilt and the interface laid out.
/// </summary>
public static class SceneBenchmark
{
    private const int MaxFramesWaitingForLoadingAhead = 600;

    /// <param name="host">A host not begun, with vsync and the frame cap off.</param>
    /// <param name="setup">Brings the scene to the screen to measure; it may run frames with the given action.</param>
    /// <param name="everyFrame">What a player does every frame of the screen (a press, say), or null.</param>
    /// <param name="screenshotPath">Where to save a picture of the recorded frame, or null.</param>
    public static int Run(string name, RaylibHost host, Scene scene, Action<Action<int>> setup, Action? everyFrame,
        SceneBenchmarkOptions options, TextWriter output, string? screenshotPath = null)
    {
        try
        {
            host.Begin();
            var delta = options.DeltaSeconds;
            void Frames(int count)
            {
                for (var i = 0; i < count; i++)
                {
                    everyFrame?.Invoke();
                    host.Frame(delta);
                }
            }

            setup(count =>
            {
                for (var i = 0; i < count; i++) host.Frame(delta);
            });
            Frames(options.WarmupFrames);
            // Loading ahead belongs to the start, not to the screen: on a busy machine its decoding can outlast the warm-up.
            for (var extra = 0; extra < MaxFramesWaitingForLoadingAhead && host.IsLoadingAhead; extra++) Frames(1);

            // The scene's frames are recorded call by call as they are drawn, and each plain round replays the frames of the
            // scene's round before it, so that the plain loop draws what the scene draws as it changes (coins in new places,
            // counts gaining digits over the run), not what it drew at the start. The recording is the scene's cost.
            var recorded = new List<PlainDrawCall>[options.FramesPerRound];
            var recordingIndex = 0;
            for (var f = 0; f < recorded.Length; f++)
            {
                recorded[f] = new List<PlainDrawCall>();
                host.Renderer.Quads.Recording = recorded[f];
                everyFrame?.Invoke();
                host.Frame(delta, f == 0 && screenshotPath != null ? () => RaylibWindow.SaveScreenshot(screenshotPath) : null);
            }

            // Room for frames well past the busiest one yet, so that recording allocates nothing while the scene is measured.
            var capacity = 2 * recorded.Max(frame => frame.Count) + 64;
            foreach (var frame in recorded) frame.Capacity = capacity;
            host.Renderer.Quads.Recording = null;
            var plainFrameIndex = 0;
            long quadsRecorded = 0;
            // The work of a frame before it is shown (input, step, layout, the draw calls) is timed apart from the whole frame.
            long frameStart = 0, work = 0, plainBegin = 0, plainShow = 0, press = 0;
            Action workDone = () => work += Stopwatch.GetTimestamp() - frameStart;
            Action plainFrame = () =>
            {
                frameStart = Stopwatch.GetTimestamp();
                RL.BeginDrawing();
                RL.ClearBackground(Raylib_cs.Color.Black);
                plainBegin += Stopwatch.GetTimestamp() - frameStart;
                var plain = CollectionsMarshal.AsSpan(recorded[plainFrameIndex]);
                plainFrameIndex = (plainFrameIndex + 1) % recorded.Length;
                for (var i = 0; i < plain.Length; i++) plain[i].Replay();
                workDone();
                var shown = Stopwatch.GetTimestamp();
                RL.EndDrawing();
                plainShow += Stopwatch.GetTimestamp() - shown;
            };
            Action sceneFrame = () =>
            {
                var recording = recorded[recordingIndex];
                recordingIndex = (recordingIndex + 1) % recorded.Length;
                recording.Clear();
                host.Renderer.Quads.Recording = recording;
                frameStart = Stopwatch.GetTimestamp();
                everyFrame?.Invoke();
                press += Stopwatch.GetTimestamp() - frameStart;
                host.Frame(delta, workDone);
                host.Renderer.Quads.Recording = null;
            };
            for (var i = 0; i < options.WarmupFrames / 2; i++) plainFrame();

            var ui = UISystem.For(scene);
            var sceneTimes = new List<double>();
            var plainTimes = new List<double>();
            var roundRatios = new List<double>();
            long sceneWork = 0, plainWork = 0;
            var sceneBytes = new List<double>();
            var processBytes = new List<double>();
            var builds = ui.StructureBuilds;
            var preparations = ui.Preparations;
            var scissors = host.Renderer.Quads.ScissorChanges;
            var split = new FrameSplit();
            press = 0;
            plainBegin = 0;
            plainShow = 0;
            for (var round = 0; round < options.Rounds; round++)
            {
                work = 0;
                host.Split = split;
                sceneTimes.Add(FrameTiming.Measure(sceneFrame, options.FramesPerRound, out var bytes, out var allThreads));
                host.Split = null;
                sceneWork += work;
                quadsRecorded += CountQuads(recorded);
                sceneBytes.Add(bytes);
                processBytes.Add(allThreads);
                work = 0;
                plainTimes.Add(FrameTiming.Measure(plainFrame, options.FramesPerRound, out _));
                plainWork += work;
                roundRatios.Add(sceneTimes[^1] / plainTimes[^1]);
            }

            var frames = (double)options.Rounds * options.FramesPerRound;
            var sceneMedian = FrameTiming.Median(sceneTimes);
            var plainMedian = FrameTiming.Median(plainTimes);
            var quads = (int)Math.Round(quadsRecorded / frames);
            var c = CultureInfo.InvariantCulture;
            output.WriteLine(string.Create(c, $"Scene benchmark \"{name}\" at {RL.GetScreenWidth()}x{RL.GetScreenHeight()}: {quads} quads a frame"));
            output.WriteLine(string.Create(c, $"  {options.Rounds} rounds of {options.FramesPerRound} frames each way, alternating; median of the round means"));
            output.WriteLine(string.Create(c, $"  plain Raylib:  {plainMedian:F3} ms per frame (rounds {Join(plainTimes)})"));
            output.WriteLine(string.Create(c, $"  scene:         {sceneMedian:F3} ms per frame (rounds {Join(sceneTimes)})"));
            output.WriteLine(string.Create(c, $"  ratio:         {sceneMedian / plainMedian:F2} of the medians, {FrameTiming.Median(roundRatios):F2} the median of the rounds' ratios (goal at most 1.10)"));
            var tick = Stopwatch.Frequency / 1000.0;
            output.WriteLine(string.Create(c, $"  work before the frame is shown: scene {sceneWork / tick / frames:F3} ms, plain {plainWork / tick / frames:F3} ms per frame"));
            var ms = tick * frames;
            output.WriteLine(string.Create(c,
                $"    scene: press {press / ms:F3}, step {split.PerFrame(split.StepTicks):F3}, begin drawing {split.PerFrame(split.BeginTicks):F3}, layout {split.PerFrame(split.LayoutTicks):F3}, draw calls {split.PerFrame(split.DrawTicks):F3} ms; plain: begin drawing {plainBegin / ms:F3}, draw calls {(plainWork - plainBegin) / ms:F3} ms"));
            output.WriteLine(string.Create(c, $"  showing the frame (the batch drawn, the buffers swapped): scene {split.PerFrame(split.ShowTicks):F3} ms, plain {plainShow / ms:F3} ms per frame"));
            output.WriteLine(string.Create(c, $"  allocated:     {sceneBytes.Max():F1} bytes per frame at most in a round, {sceneBytes.Average():F1} on average (goal 0)"));
            output.WriteLine(string.Create(c, $"  all threads:   {processBytes.Max():F1} bytes per frame at most in a round, {processBytes.Average():F1} on average"));
            output.WriteLine(string.Create(c, $"  drawing order rebuilt {ui.StructureBuilds - builds} times, interface laid out {(ui.Preparations - preparations) / frames:F2} times a frame, scissor switched {(host.Renderer.Quads.ScissorChanges - scissors) / frames:F2} times a frame"));
            return 0;
        }
        finally
        {
            host.End();
        }
    }

    private static long CountQuads(List<PlainDrawCall>[] frames)
    {
        long quads = 0;
        foreach (var frame in frames)
        {
            foreach (var call in CollectionsMarshal.AsSpan(frame))
            {
                if (call.IsQuad) quads++;
            }
        }

        return quads;
    }

    private static string Join(List<double> values) => string.Join(" ", values.Select(v => v.ToString("F2", CultureInfo.InvariantCulture)));
}
