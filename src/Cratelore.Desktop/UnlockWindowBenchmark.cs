/*
 * Compares the cost of the unlock window drawn through the engine with that of a replay of one of
 * its frames as bare Raylib calls. Run composes the scene, opens the window for a Chromatic entry,
 * lets it settle, then has PlainFrame.Record turn the current draw items into quads and texts.
 * Both ways go through the same Frame and Measure methods in alternating rounds, and the figures
 * go to the given writer. The recording borrows textures, fonts and text memory that Run releases
 * at the end, so it must not be drawn after that.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Cratelore.Boxes.UI;
using Cratelore.Composition;
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Platform;
using Engine.Randomness;
using Engine.Raylib;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using RL = Raylib_cs.Raylib;

namespace Cratelore.Desktop;

/// <summary>
/// Measures the busiest result window (run with --bench-window unlock): a Chromatic Vrasker's unlock window
/// with its rays, sequins and stars at their most, drawn through the engine every frame, against a plain
/// loop of Raylib calls drawing the same quads and texts, taken from one of its frames. Rounds alternate in
/// one run. Reports the median frame times, their ratio, the bytes allocated per frame and per star emitted.
/// </summary>
public static unsafe class UnlockWindowBenchmark
{
    public const string Name = "unlock";
    private const int Width = 540;
    private const int Height = 960;
    private const int Rounds = 6;
    private const int FramesPerRound = 240;
    /// <summary>
    /// At 1/60 s a step, 300 frames let five simulated seconds pass before anything is recorded or
    /// timed.
    /// </summary>
    private const int SettleFrames = 300;
    /// <summary>
    /// The step is fixed whatever a frame really takes, so a slow machine simulates the same
    /// stretch of time as a fast one.
    /// </summary>
    private const float Delta = 1f / 60f;

    public static int Run(string contentRoot, TextWriter output)
    {
        var data = Directory.CreateTempSubdirectory("cratelore-bench-").FullName;
        // This comes before any texture is loaded, because Raylib needs its graphics context for
        // that. Vsync and the frame limit are off, or waiting would be counted as drawing time.
        RaylibWindow.Open(Width, Height, "Cratelore unlock window benchmark", vsync: false, targetFps: 0);
        var fonts = new FontLibrary(Path.Combine(contentRoot, "fonts", "DejaVuSans.ttf"));
        var textures = new TextureCache(contentRoot);
        var renderer = new UIRenderer(textures, fonts);
        var white = RL.LoadTextureFromImage(RL.GenImageColor(1, 1, Raylib_cs.Color.White));
        var application = new ApplicationServices(data, SystemLanguage.English);
        // These scopes are declared outside the try, so they are disposed after the finally block
        // and scene.End still runs with them in place.
        using var applicationScope = Application.Use(application);
        using var logScope = Log.Use(new Logger(new MemoryLogSink(), LogLevel.Warning));
        // The constant seed gives the same random sequence on each run, which keeps runs
        // comparable.
        using var randomScope = GlobalRandom.Use(new XorShiftRandom(1));
        var scene = new Scene(new InputState(), application);
        using var tweenScope = Engine.Tweens.TweenRunner.Use(scene);
        // Record adds its unmanaged texts here one by one, so the finally block can free them even
        // if recording stops halfway.
        var texts = new List<nint>();
        try
        {
            var ui = UISystem.For(scene);
            ui.TextMetrics = fonts.Metrics;
            ui.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
            var assets = new MainSceneAssets(new AssetDatabase(contentRoot, typeof(MainScene).Assembly, typeof(Scene).Assembly));
            var sample = PresentationSampleScene.Compose(scene, assets);
            scene.Start();
            var entry = assets.Catalog.GetRarityCollection(VraskerRarity.Chromatic).FirstOrDefault()
                        ?? throw new InvalidOperationException("The catalog has no Chromatic Vrasker to show.");
            PlayerDataSavingSystem.ValidatableData.UnlockVrasker(entry);
            sample.Unlock.Open(entry);
            var stars = sample.Unlock.GetComponentInChildren<LegendaryStarsParticleSystem>()!;

            // The engine's time covers stepping the scene and preparing the UI as well as drawing,
            // while the plain way only issues draw calls. The delegate is created once, outside
            // the timed loops, so it adds nothing to the bytes counted.
            Action engineDraw = () =>
            {
                scene.Step(Delta);
                ui.Prepare();
                renderer.Draw(ui);
            };
            for (var i = 0; i < SettleFrames; i++) Frame(engineDraw);
            // The recording takes the draw items as the last settling frame left them, so it has
            // to follow those frames.
            var plain = PlainFrame.Record(ui, fonts, textures, white, texts);
            Action plainDraw = plain.Draw;
            // The replay has no state to settle; these 75 frames only warm it up before timing.
            for (var i = 0; i < SettleFrames / 4; i++) Frame(plainDraw);

            var engineTimes = new List<double>();
            var plainTimes = new List<double>();
            long engineBytes = 0;
            var emittedBefore = stars.EmittedCount;
            // Starts at the largest int so the first sample replaces it. The count is sampled once
            // after each engine round, so it is the least of six samples, not of all frames.
            var aliveLeast = int.MaxValue;
            for (var round = 0; round < Rounds; round++)
            {
                engineTimes.Add(Measure(engineDraw, out var bytes));
                engineBytes += bytes;
                aliveLeast = Math.Min(aliveLeast, stars.AliveParticles.Count);
                plainTimes.Add(Measure(plainDraw, out _));
            }

            var emitted = stars.EmittedCount - emittedBefore;
            // 6 rounds of 240 frames make 1440; the cast to double keeps the division below from
            // dropping fractions.
            var frames = (double)Rounds * FramesPerRound;
            var engine = FrameTiming.Median(engineTimes);
            var plainMedian = FrameTiming.Median(plainTimes);
            var c = CultureInfo.InvariantCulture;
            output.WriteLine(string.Create(c, $"Unlock window benchmark at {RL.GetScreenWidth()}x{RL.GetScreenHeight()}: a Chromatic unlock, {plain.Quads} quads and {plain.Texts} texts a frame, {aliveLeast} stars alive at least (the most is {stars.ParticlesPool!.Size})"));
            output.WriteLine(string.Create(c, $"  {Rounds} rounds of {FramesPerRound} frames each way, alternating; median of the round means"));
            output.WriteLine(string.Create(c, $"  plain Raylib:  {plainMedian:F3} ms per frame"));
            output.WriteLine(string.Create(c, $"  engine:        {engine:F3} ms per frame"));
            // An engine median of 1.2 ms against a plain 1.0 ms prints 1.20. The goal is only
            // printed: the method returns 0 whatever the ratio.
            output.WriteLine(string.Create(c, $"  ratio:         {engine / plainMedian:F2} (goal at most 1.20)"));
            // Both figures divide the same total: 14400 bytes over 1440 frames and 720 stars print
            // 10.0 per frame and 20.0 per emission. With no star emitted the second prints 0
            // instead of dividing by zero.
            output.WriteLine(string.Create(c, $"  allocated:     {engineBytes / frames:F1} bytes per frame; {emitted} stars emitted, {(emitted > 0 ? engineBytes / (double)emitted : 0):F1} bytes per emission"));
            return 0;
        }
        finally
        {
            // The scene ends first, while its resources still exist, and the window closes only
            // after the textures are unloaded, since unloading needs its graphics context.
            scene.End();
            foreach (var text in texts) Marshal.FreeHGlobal(text);
            RL.UnloadTexture(white);
            renderer.Dispose();
            textures.Dispose();
            fonts.Dispose();
            RaylibWindow.Close();
            try
            {
                // A folder that cannot be removed because of an IOException is left behind, so it
                // does not turn a finished run into a failed one.
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>
    /// Both ways share this wrapper, so clearing and the buffer swap in EndDrawing weigh equally on
    /// each.
    /// </summary>
    private static void Frame(Action draw)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        draw();
        RL.EndDrawing();
    }

    /// <summary>
    /// Returns the mean milliseconds per frame, so 480 ms over 240 frames gives 2, but hands out
    /// the bytes of the whole round. Only managed allocations of the calling thread are counted.
    /// </summary>
    private static double Measure(Action draw, out long bytes)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < FramesPerRound; i++) Frame(draw);
        var elapsed = Stopwatch.GetElapsedTime(start);
        bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return elapsed.TotalMilliseconds / FramesPerRound;
    }

    /// <summary>One frame of the window as plain Raylib calls: a textured quad per picture (nine per sliced one) and a call per text.</summary>
    private sealed class PlainFrame
    {
        private readonly List<(Texture2D Texture, Rectangle Source, Rectangle Dest, float Rotation, Raylib_cs.Color Tint)> _quads = new();
        /// <summary>
        /// Texts are kept apart from the quads and drawn after them, so their order relative to the
        /// quads is not recorded. The pointers belong to the list given to Record.
        /// </summary>
        private readonly List<(Font Font, nint Text, Vector2 Position, float Size, Raylib_cs.Color Tint)> _texts = new();

        public int Quads => _quads.Count;

        public int Texts => _texts.Count;

        public static PlainFrame Record(UISystem ui, FontLibrary fonts, TextureCache textures, Texture2D white, List<nint> allocations)
        {
            var frame = new PlainFrame();
            foreach (var item in ui.DrawItems)
            {
                switch (item.Drawable)
                {
                    // The picture's alpha times the item's decides: 0.5 by 0.001 is 0.0005, so
                    // that picture is skipped. Drawables other than pictures and labels are passed
                    // over.
                    case Image image when image.Color.A * item.Alpha > 0.001f:
                        var texture = image.Sprite != null && textures.TryGet(image.Sprite, out var found) ? found : white;
                        // A sliced picture whose sprite has a border counts as 3 by 3 quads, one
                        // with a zero border as a single quad. A missing sprite also compares as
                        // unequal to zero, so a sliced picture without one gets nine.
                        var parts = image.Type == ImageType.Sliced && image.Sprite?.Border != Vector4.Zero ? 3 : 1;
                        frame.AddQuads(texture, image.RectTransform, parts, RaylibColors.ToRaylib(image.Color, item.Alpha));
                        break;
                    case TextLabel label when label.Color.A * item.Alpha > 0.001f && label.Text.Length > 0:
                        var scale = label.RectTransform.LocalToWorld.M11;
                        // The size in whole pixels includes the label's scale: font size 20, line
                        // height 1.2 and scale 1.5 ask for 36.
                        var atlas = fonts.Get((int)MathF.Round(label.FontSize * fonts.Metrics.LineHeightEm * scale));
                        // Raylib reads the text up to a zero byte, so one is appended: "Hi" takes
                        // 3 bytes. Encoding here, into memory the collector never moves, keeps
                        // that work out of the timed frames.
                        var bytes = Encoding.UTF8.GetBytes(label.Text + "\0");
                        var pointer = Marshal.AllocHGlobal(bytes.Length);
                        Marshal.Copy(bytes, 0, pointer, bytes.Length);
                        allocations.Add(pointer);
                        var bounds = label.RectTransform.WorldBounds;
                        frame._texts.Add((atlas.Font, pointer, new Vector2(bounds.X, bounds.Y), atlas.PixelSize, RaylibColors.ToRaylib(label.Color, item.Alpha)));
                        break;
                }
            }

            return frame;
        }

        public void Draw()
        {
            // The span gives access to the entries by reference without copying each tuple; the
            // list must not grow while it is in use.
            var quads = CollectionsMarshal.AsSpan(_quads);
            for (var i = 0; i < quads.Length; i++)
            {
                ref var quad = ref quads[i];
                RL.DrawTexturePro(quad.Texture, quad.Source, quad.Dest, Vector2.Zero, quad.Rotation, quad.Tint);
            }

            var texts = CollectionsMarshal.AsSpan(_texts);
            for (var i = 0; i < texts.Length; i++)
            {
                ref var text = ref texts[i];
                RL.DrawTextEx(text.Font, (sbyte*)text.Text, text.Position, text.Size, 0, text.Tint);
            }
        }

        /// <summary>The rectangle as <paramref name="parts"/> by <paramref name="parts"/> quads of the texture, turned as the rectangle is.</summary>
        private void AddQuads(Texture2D texture, RectTransform rect, int parts, Raylib_cs.Color tint)
        {
            var matrix = rect.LocalToWorld;
            var local = rect.Rect;
            var across = new Vector2(matrix.M11, matrix.M12);
            // Local y points up and screen y down, hence the minus signs and the corner taken at
            // YMax. The lengths of the two vectors carry the scale: a local width of 90 at scale 2
            // in 3 parts gives 60 per quad.
            var down = new Vector2(-matrix.M21, -matrix.M22);
            var width = local.Width * across.Length() / parts;
            var height = local.Height * down.Length() / parts;
            // DrawTexturePro takes degrees, so the angle is converted from radians: an across
            // vector of (0, 1) gives 90.
            var rotation = MathF.Atan2(across.Y, across.X) * (180f / MathF.PI);
            var corner = Vector2.Transform(new Vector2(local.XMin, local.YMax), matrix);
            // One source cell from the texture's top left serves every quad; a 96 by 96 texture in
            // 3 parts gives 32 by 32.
            var source = new Rectangle(0, 0, texture.Width / (float)parts, texture.Height / (float)parts);
            for (var row = 0; row < parts; row++)
            {
                for (var column = 0; column < parts; column++)
                {
                    _quads.Add((texture, source, new Rectangle(corner.X + column * width, corner.Y + row * height, width, height), rotation, tint));
                }
            }
        }
    }
}
