/*
 * Builds a canvas of sprites and labels, lets the engine lay it out once, then copies the
 * resulting rectangles, textures, fonts and colours into a fixed list of Raylib calls. Both ways
 * then run through the same frame wrapper, first as warm-up and then in timed rounds, with an
 * empty frame as a baseline. The copy is taken after layout and is not refreshed, so the
 * comparison holds while the scene stays still. The label texts of the plain loop live in
 * unmanaged memory, which the run frees at its end together with the window and caches.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Assets;
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using Color = Engine.Maths.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws one screen of images and text labels in two ways, side by side in one run: through the
/// engine (scene step, layout, draw list, renderer) and as a plain loop of Raylib calls with the same
/// textures, rectangles, fonts and colours. Vsync and the frame cap are off, so frame times are what
/// the drawing costs. Reports the median frame time of each way, their ratio and the bytes the
/// engine allocates per frame while nothing changes.
/// </summary>
public static unsafe class UIBenchmark
{
    private const float LabelFontSize = 36f;
    private const float ImageSize = 48f;
    /// <summary>
    /// Images take these in turn, so neighbours in drawing order use different textures.
    /// </summary>
    private static readonly string[] Sprites = { "sprites/ui/gem.png", "sprites/ui/panel.png" };

    public static int Run(UIBenchmarkOptions options, TextWriter output)
    {
        RaylibWindow.Open(options.Width, options.Height, "Cratelore UI benchmark", vsync: false, targetFps: 0);
        var fonts = new FontLibrary(Path.Combine(options.ContentRoot, "fonts", "DejaVuSans.ttf"));
        var textures = new TextureCache(options.ContentRoot);
        var renderer = new UIRenderer(textures, fonts);
        var scene = new Scene(new InputState());
        // Declared outside the try so that the finally block can free whatever was allocated, even
        // when building the plain frame stops halfway.
        var plain = new List<nint>();
        try
        {
            var ui = UISystem.For(scene);
            ui.TextMetrics = fonts.Metrics;
            ui.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
            var (images, labels) = Compose(scene, options);
            scene.Start();
            // One step and one Prepare must come before the plain frame is built, since it reads
            // the world bounds and scale they leave behind.
            scene.Step(1f / 60f);
            ui.Prepare();
            var plainFrame = BuildPlainFrame(images, labels, fonts, textures, plain);

            // Every delegate is made once here, so that the measured frames allocate only what drawing allocates.
            Action nothing = () => { };
            // The scene step and the layout check are timed along with the drawing, so the ratio
            // includes their cost.
            Action engineDraw = () =>
            {
                scene.Step(1f / 60f);
                ui.Prepare();
                renderer.Draw(ui);
            };
            Action plainDraw = plainFrame.Draw;
            Action Empty = () => Frame(nothing);
            Action Engine = () => Frame(engineDraw);
            Action Plain = () => Frame(plainDraw);

            // Both ways run untimed first, so that one-time work such as JIT compilation falls
            // outside the measurement.
            for (var i = 0; i < options.WarmupFrames; i++)
            {
                Engine();
                Plain();
            }

            var engineTimes = new List<double>();
            var plainTimes = new List<double>();
            var emptyTimes = new List<double>();
            var engineBytes = new List<double>();
            // Each round measures all three kinds of frame close together, so a slow drift of the
            // machine touches them alike.
            for (var round = 0; round < options.Rounds; round++)
            {
                emptyTimes.Add(FrameTiming.Measure(Empty, options.FramesPerRound, out _));
                engineTimes.Add(FrameTiming.Measure(Engine, options.FramesPerRound, out var bytes));
                engineBytes.Add(bytes);
                plainTimes.Add(FrameTiming.Measure(Plain, options.FramesPerRound, out _));
            }

            var engine = FrameTiming.Median(engineTimes);
            var plainMedian = FrameTiming.Median(plainTimes);
            // The empty frame is not subtracted: with 0.2 ms empty, 0.5 ms plain and 0.6 ms engine
            // the ratio is 1.20, not 0.4 / 0.3.
            var ratio = engine / plainMedian;
            // The worst round counts here, not the median, so allocation in a single round still
            // shows. Max throws on an empty list, so at least one round is needed.
            var allocated = engineBytes.Max();
            output.WriteLine($"UI benchmark at {RL.GetScreenWidth()}x{RL.GetScreenHeight()}: {images.Count} images and {labels.Count} text labels ({labels.Sum(l => l.Text.Length)} characters)");
            output.WriteLine($"  {options.Rounds} rounds of {options.FramesPerRound} frames each way, alternating; median of the round means");
            output.WriteLine($"  empty frame:    {FrameTiming.Median(emptyTimes):F3} ms");
            output.WriteLine($"  plain Raylib:   {plainMedian:F3} ms per frame");
            output.WriteLine($"  engine:         {engine:F3} ms per frame");
            output.WriteLine($"  ratio:          {ratio:F2} (goal at most 1.20)");
            output.WriteLine($"  engine allocations while nothing changes: {allocated:F1} bytes per frame (goal 0)");
            // One build is taken off for the first layout; warm-up frames count too, so 0 means
            // nothing was rebuilt after setup.
            output.WriteLine($"  layout rebuilds during the run: {ui.StructureBuilds - 1}");
            return 0;
        }
        finally
        {
            // The texts are freed once no more frames are drawn, and the window closes last
            // because releasing GPU textures needs its graphics context.
            scene.End();
            foreach (var pointer in plain) Marshal.FreeHGlobal(pointer);
            renderer.Dispose();
            textures.Dispose();
            fonts.Dispose();
            RaylibWindow.Close();
        }
    }

    /// <summary>
    /// EndDrawing flushes Raylib's batch, so the draws queued by the delegate are paid for inside
    /// the same frame.
    /// </summary>
    private static void Frame(Action draw)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.DarkBlue);
        draw();
        RL.EndDrawing();
    }

    private static (List<Image> Images, List<TextLabel> Labels) Compose(Scene scene, UIBenchmarkOptions options)
    {
        var canvas = UIFactory.CreateCanvas(scene, "BenchCanvas");
        var images = new List<Image>();
        var labels = new List<TextLabel>();
        const int Columns = 15;
        // Cells are 1080 / 15 = 72 units wide; image 16 is in column 1, row 1 and lands at (76,
        // -76).
        var cell = 1080f / Columns;
        for (var i = 0; i < options.Images; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            var image = UIFactory.CreateImage(canvas.SceneObject, $"Image{i}", Color.Lerp(Color.White, new Color(1f, 0.7f, 0.3f), (i % 7) / 7f), new Vector2(ImageSize, ImageSize));
            var rect = image.RectTransform;
            // Anchors and pivot sit at the top left with y pointing up, so moving down takes a
            // negative y.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
            rect.AnchoredPosition = new Vector2(column * cell + 4, -(row * cell + 4));
            image.Sprite = new Sprite(Sprites[i % Sprites.Length]);
            images.Add(image);
        }

        for (var i = 0; i < options.Labels; i++)
        {
            // Three columns of 360 units; label 4 is in column 1, row 1, at (370, -115).
            var column = i % 3;
            var row = i / 3;
            var label = UIFactory.CreateText(canvas.SceneObject, $"Label{i}", $"Метка {i + 1}: Hello, мир", LabelFontSize, new Vector2(350, 60));
            var rect = label.RectTransform;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
            rect.AnchoredPosition = new Vector2(column * 360 + 10, -(row * 95 + 20));
            // Keeps each label on one line, as the plain loop draws it.
            label.WordWrap = false;
            label.Color = Color.White;
            labels.Add(label);
        }

        return (images, labels);
    }

    /// <summary>
    /// Call it after layout. The text pointers go into the caller's list, and the caller frees them
    /// once the frame is no longer drawn.
    /// </summary>
    private static PlainFrame BuildPlainFrame(List<Image> images, List<TextLabel> labels, FontLibrary fonts, TextureCache textures, List<nint> allocations)
    {
        var frame = new PlainFrame();
        foreach (var image in images)
        {
            textures.TryGet(image.Sprite!, out var texture);
            var bounds = image.RectTransform.WorldBounds;
            frame.Images.Add((texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(bounds.X, bounds.Y, bounds.Width, bounds.Height), RaylibColors.ToRaylib(image.Color)));
        }

        foreach (var label in labels)
        {
            var scale = label.RectTransform.LocalToWorld.M11;
            // Font size in canvas units becomes screen pixels: 36 at a line height of 1.2 em and
            // scale 1 gives 43.2, so the atlas for 43 is asked for.
            var pixelSize = label.FontSize * fonts.Metrics.LineHeightEm * scale;
            var atlas = fonts.Get((int)MathF.Round(pixelSize));
            // Raylib reads a C string, and GetBytes adds no terminator, hence the explicit zero.
            // Encoding once here keeps that work out of the timed loop.
            var bytes = Encoding.UTF8.GetBytes(label.Text + "\0");
            var pointer = Marshal.AllocHGlobal(bytes.Length);
            Marshal.Copy(bytes, 0, pointer, bytes.Length);
            allocations.Add(pointer);
            var bounds = label.RectTransform.WorldBounds;
            frame.Texts.Add((atlas.Font, pointer, new Vector2(MathF.Round(bounds.X), MathF.Round(bounds.Y)), (float)atlas.PixelSize, RaylibColors.ToRaylib(label.Color)));
        }

        return frame;
    }

    /// <summary>The same content as plain Raylib calls, prepared once.</summary>
    private sealed class PlainFrame
    {
        public List<(Texture2D Texture, Rectangle Source, Rectangle Dest, Raylib_cs.Color Tint)> Images { get; } = new();

        public List<(Font Font, nint Text, Vector2 Position, float Size, Raylib_cs.Color Tint)> Texts { get; } = new();

        /// <summary>
        /// Images go first so that labels land on top. The spans and refs read the list items in
        /// place without copying the structs; the lists must not grow meanwhile.
        /// </summary>
        public void Draw()
        {
            var images = CollectionsMarshal.AsSpan(Images);
            for (var i = 0; i < images.Length; i++)
            {
                ref var image = ref images[i];
                RL.DrawTexturePro(image.Texture, image.Source, image.Dest, Vector2.Zero, 0, image.Tint);
            }

            var texts = CollectionsMarshal.AsSpan(Texts);
            for (var i = 0; i < texts.Length; i++)
            {
                ref var text = ref texts[i];
                RL.DrawTextEx(text.Font, (sbyte*)text.Text, text.Position, text.Size, 0, text.Tint);
            }
        }
    }
}
