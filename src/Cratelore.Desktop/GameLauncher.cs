using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Raylib;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Randomness;
using Engine.Scripting;

namespace Cratelore.Desktop;

/// <summary>Starts the game from the command line, in a window or headless, and ends it as closing the window would.</summary>
public static class GameLauncher
{
    public const string LogFileName = "cratelore.log";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        // The odds report is a tool of its own: it starts no scene and takes its own options.
        if (OddsReportOptions.IsRequested(args)) return OddsReport.Run(args, output, errors);

        DesktopOptions options;
        IReadOnlyList<ScriptCommand>? script;
        try
        {
            options = OptionsParser.Parse(args);
            if (options.ShowHelp)
            {
                output.WriteLine(OptionsParser.Help);
                return 0;
            }

            script = options.ScriptPath != null ? ReadScript(options.ScriptPath) : null;
        }
        catch (UsageException e)
        {
            errors.WriteLine(e.Message);
            errors.WriteLine("Run with --help to see the options.");
            return 2;
        }

        if (options.BenchUi)
        {
            try
            {
                return UIBenchmark.Run(new UIBenchmarkOptions { ContentRoot = options.ContentDirectory ?? DefaultContentDirectory() }, output);
            }
            catch (InvalidOperationException e)
            {
                errors.WriteLine(e.Message);
                return 3;
            }
        }

        if (options.BenchWindow != null)
        {
            try
            {
                return UnlockWindowBenchmark.Run(options.ContentDirectory ?? DefaultContentDirectory(), output);
            }
            catch (Exception e) when (e is InvalidOperationException or AssetLoadException)
            {
                errors.WriteLine(e.Message);
                return 3;
            }
        }

        // A measurement starts fresh and leaves the player's own save alone.
        var scratch = options.UsesScratchData ? Directory.CreateTempSubdirectory("cratelore-bench-").FullName : null;
        using var scratchCleanup = new ScratchFolder(scratch);
        if (options.BenchStartRounds is { } rounds) return StartBenchmark.Run(rounds, options.ContentDirectory, output, errors);
        if (options.FirstFrameOf == "bare") return StartBenchmark.RunBareWindow(output);
        var dataDirectory = Path.GetFullPath(scratch ?? options.DataDirectory ?? PlatformPaths.DefaultPersistentDataPath("Cratelore"));
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Cannot use the data folder \"{dataDirectory}\": {e.Message}");
            return 2;
        }

        using var fileSink = new FileLogSink(Path.Combine(dataDirectory, LogFileName));
        var logger = new Logger(new CompositeLogSink(fileSink, new LevelFilterSink(new ConsoleLogSink(), LogLevel.Warning)));
        using var logScope = Log.Use(logger);
        using var randomScope = GlobalRandom.Use(new XorShiftRandom(options.Seed ?? (options.BenchScene != null ? 1 : Environment.TickCount)));
        var application = new ApplicationServices(dataDirectory, options.Language ?? PlatformPaths.DetectSystemLanguage());
        using var applicationScope = Application.Use(application);

        var input = new InputState();
        var scene = new Scene(input, application);
        using var tweenScope = Engine.Tweens.TweenRunner.Use(scene);
        var runner = script != null && !options.Headless ? new ScriptRunner(script, scene, input, application) : null;
        var window = options.Headless ? null : NewWindowHost(options, scene, input, application, runner);
        // The content loads and the scene is built on another thread while the window opens and
        // shows its loading frame; the scene is only stepped on this one, once it is ready.
        var composing = Task.Run(() => Compose(options, scene));
        try
        {
            window?.OpenWindow();
        }
        catch (InvalidOperationException e)
        {
            errors.WriteLine(e.Message);
            // Let the building finish (or fail) before leaving; its outcome no longer matters.
            ((IAsyncResult)composing).AsyncWaitHandle.WaitOne();
            return 3;
        }

        try
        {
            composing.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is AssetLoadException or Engine.Injection.InjectionException or SceneBuildException)
        {
            Log.Error($"The game cannot start: {e.Message}");
            errors.WriteLine($"The game cannot start: {e.Message}");
            window?.End();
            return 3;
        }

        if (window != null && options.BenchScene is { } screen)
        {
            return SceneBenchmark.Run(screen.Name, window, scene, frames => screen.Setup(scene, frames),
                screen.EveryFrame == null ? null : () => screen.EveryFrame(scene), BenchOptions(options), output, options.ScreenshotPath);
        }

        return window == null
            ? RunHeadless(options, script, scene, input, application, output, errors)
            : RunWindowed(options, window, runner, output, errors);
    }

    private static void Compose(DesktopOptions options, Scene scene)
    {
        var assets = new AssetDatabase(options.ContentDirectory ?? DefaultContentDirectory(), typeof(MainScene).Assembly, typeof(Scene).Assembly);
        if (options.SampleUi) SampleUiScreen.Compose(scene, assets);
        else if (options.SampleUiFramework) Cratelore.Global.UI.Demo.UiFrameworkDemo.Compose(scene, assets);
        else if (options.SamplePresentation != null) PresentationSample.Compose(scene, assets, options.SamplePresentation);
        else MainScene.Compose(scene, assets, options.Developer);
        scene.Start();
    }

    /// <summary>With --frames N, a measurement runs rounds of N frames (a short check that a screen is reachable).</summary>
    private static SceneBenchmarkOptions BenchOptions(DesktopOptions options)
    {
        var bench = new SceneBenchmarkOptions();
        if (options.Frames is not { } frames) return bench;
        bench.FramesPerRound = frames;
        bench.WarmupFrames = Math.Min(bench.WarmupFrames, frames);
        return bench;
    }

    private static int RunHeadless(DesktopOptions options, IReadOnlyList<ScriptCommand>? script, Scene scene, InputState input,
        ApplicationServices application, TextWriter output, TextWriter errors)
    {
        var host = new HeadlessHost(scene, input, application, options.DeltaSeconds);
        if (script != null) host.UseScript(script);
        host.Start();
        var frames = options.Frames ?? int.MaxValue;
        if (script != null) frames -= host.RunScript(frames);
        if (script == null || !host.Script!.QuitRequested) host.Step(options.Frames == null ? 1 : frames);
        host.Quit();
        return Finish(options, host.Script, output, errors);
    }

    private static RaylibHost NewWindowHost(DesktopOptions options, Scene scene, InputState input, ApplicationServices application, ScriptRunner? runner) =>
        new(scene, input, application, new RaylibHostOptions
        {
            Width = options.WindowSize?.Width ?? 540,
            Height = options.WindowSize?.Height ?? 960,
            ContentRoot = options.ContentDirectory ?? DefaultContentDirectory(),
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            VSync = options.BenchScene == null,
            TargetFps = options.BenchScene == null ? 60 : 0,
            BeforeFrame = runner != null ? runner.BeforeFrame : null,
            ShouldStop = runner != null ? () => runner.QuitRequested || (options.Frames == null && runner.IsFinished) : null,
        });

    private static int RunWindowed(DesktopOptions options, RaylibHost host, ScriptRunner? runner, TextWriter output, TextWriter errors)
    {
        if (options.FirstFrameOf != null)
        {
            host.FirstFrameShown = () =>
            {
                output.WriteLine(StartBenchmark.FirstFrameLine);
                output.Flush();
            };
        }

        try
        {
            host.Run();
        }
        catch (InvalidOperationException e)
        {
            errors.WriteLine(e.Message);
            return 3;
        }

        return Finish(options, runner, output, errors);
    }

    private static int Finish(DesktopOptions options, ScriptRunner? script, TextWriter output, TextWriter errors)
    {
        if (options.PrintState) StatePrinter.Print(output);
        if (script is not { Problems.Count: > 0 }) return 0;
        foreach (var problem in script.Problems) errors.WriteLine(problem);
        return 1;
    }

    private static IReadOnlyList<ScriptCommand> ReadScript(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"Cannot read the script \"{path}\": {e.Message}");
        }

        try
        {
            return ScriptParser.Parse(text, path);
        }
        catch (ScriptParseException e)
        {
            throw new UsageException(e.Message);
        }
    }

    public static string DefaultContentDirectory() => Path.Combine(AppContext.BaseDirectory, "content");
}
