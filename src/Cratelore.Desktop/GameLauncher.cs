/*
 * Turns the command line into one run of the program and an exit status. Run first branches off to
 * the odds report, the help and some of the measurements, then puts the shared services (log,
 * random numbers, application, audio, display, tweens) in force as using scopes. The scene is
 * built on a second thread while the window opens, then goes to a scene measurement, RunHeadless
 * or RunWindowed. The scopes end in reverse order when Run returns, so work that relies on them
 * has to finish inside it. Both ordinary runs end in Finish, which picks the status.
 */
using Cratelore.Global.SavingSystem;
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

    /// <summary>
    /// Returns 2 for a bad option or script and 3 when the window, content or scene cannot be
    /// brought up; otherwise the status comes from the tool that was chosen or from Finish.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        StartTimeline.Restart();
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

            // Read inside this try so that a missing or malformed script ends the run with status
            // 2, like a bad option, before a folder or window is made.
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

        // A measurement starts fresh and leaves the player's own save alone.
        var scratch = options.UsesScratchData ? Directory.CreateTempSubdirectory("cratelore-bench-").FullName : null;
        // Declared before the log file and so disposed after it: in a scratch run the log lies in
        // this folder and has to be closed first. In other runs the path is null.
        using var scratchCleanup = new ScratchFolder(scratch);
        if (options.BenchStartRounds is { } rounds) return StartBenchmark.Run(rounds, options.ContentDirectory, output, errors);
        if (options.FirstFrameOf == "bare") return StartBenchmark.RunBareWindow(output);
        // The scratch folder cannot override --data-dir, because UsesScratchData is false as soon
        // as a data directory is given.
        var dataDirectory = Path.GetFullPath(scratch ?? options.DataDirectory ?? PlatformPaths.DefaultPersistentDataPath("Cratelore"));
        // The starting record is written before the scene is built, and only into a scratch
        // folder: a measurement run with --data-dir keeps the record it finds there.
        if (scratch != null && options.BenchScene?.StartingRecord is { } record) new SaveFileStore(scratch).Save(record());
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game still starts; the folder check below tells the player that progress cannot be kept.
            errors.WriteLine($"[warning] The data folder \"{dataDirectory}\" cannot be made: {e.Message}");
        }

        // The console comes first, so a line reaches it even when the file cannot take it.
        using var fileSink = FileLogSink.TryOpen(Path.Combine(dataDirectory, LogFileName), out var logProblem, fallback: errors);
        if (logProblem != null) errors.WriteLine($"[warning] {logProblem} The log goes only to the console.");
        // Two levels work together here. The logger lets info through only with the verbose
        // option, and the console still takes nothing below a warning, so info lines go to the
        // file alone.
        var console = new LevelFilterSink(new ConsoleLogSink(), LogLevel.Warning);
        var logger = new Logger(fileSink != null ? new CompositeLogSink(console, fileSink) : console,
            options.Verbose ? LogLevel.Info : LogLevel.Warning);
        using var logScope = Log.Use(logger);
        // A given seed wins. Without one, a scene measurement uses 1, so its box openings roll the
        // same way each time, and other runs take the clock's tick count.
        using var randomScope = GlobalRandom.Use(new XorShiftRandom(options.Seed ?? (options.BenchScene != null ? 1 : Environment.TickCount)));
        var application = new ApplicationServices(dataDirectory, options.Language ?? PlatformPaths.DetectSystemLanguage());
        using var applicationScope = Application.Use(application);
        using var signals = QuitSignals.Listen();

        // Opened after the log scope is in force, because OpenAudio itself writes to the log.
        using var audio = OpenAudio(options);
        using var audioScope = Engine.Audio.AudioOutput.Use(audio);
        using var displayScope = Display.Use(new DisplayMode());
        using var languageScope = options.Language is { } language ? Cratelore.Settings.CommandLineLanguage.Use(language) : null;
        var input = new InputState();
        var scene = new Scene(input, application);
        using var tweenScope = Engine.Tweens.TweenRunner.Use(scene);
        // The runner exists only for a windowed script, where it is called before each frame. A
        // headless run gives the same commands to its host instead.
        var runner = script != null && !options.Headless ? new ScriptRunner(script, scene, input, application) : null;
        var window = options.Headless ? null : NewWindowHost(options, scene, input, application, runner, signals);
        // The content loads and the scene is built and started on another thread while the window opens
        // and shows its loading frame; from then on the scene lives on this thread alone.
        var composing = SceneBuildThread.Start(() =>
        {
            Compose(options, scene);
            // The sprites of the first screen are decoded meanwhile, before the first frame needs them; only their upload needs the window.
            window?.PrefetchSprites();
            // Start runs on the building thread too, so what it throws is kept in the task and
            // comes out where the result is awaited.
            scene.Start();
            StartTimeline.Mark("scene started");
            // Starting it showed more (the selected Vrasker's model): those decode while the window takes the scene over.
            window?.PrefetchSprites();
        });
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

        // Meanwhile the window readies the first screen's fonts and textures.
        window?.PrepareWhile(composing);
        try
        {
            // Waits for the building to end; a headless run does all its waiting here. GetResult
            // rethrows the first exception itself rather than an AggregateException, which is what
            // lets the filter below match by type.
            composing.GetAwaiter().GetResult();
            StartTimeline.Mark("scene handed over");
        }
        catch (Exception e) when (e is AssetLoadException or Engine.Layouts.LayoutLoadException or Engine.Injection.InjectionException or SceneBuildException)
        {
            Log.Error($"The game cannot start: {e.Message}");
            errors.WriteLine($"The game cannot start: {e.Message}");
            // The window is already open by now, so it has to be ended before leaving.
            window?.End();
            return 3;
        }

        // A measurement drives the frames itself: Setup receives a callback that advances them,
        // which is how a screen is tapped open. It returns its own status and does not pass
        // through Finish.
        if (window != null && options.BenchScene is { } screen)
        {
            return SceneBenchmark.Run(screen.Name, window, scene, frames => screen.Setup(scene, frames),
                screen.EveryFrame == null ? null : () => screen.EveryFrame(scene), BenchOptions(options), output, options.ScreenshotPath);
        }

        return window == null
            ? RunHeadless(options, script, scene, input, application, signals, output, errors)
            : RunWindowed(options, window, runner, output, errors);
    }

    /// <summary>
    /// Runs on the building thread. The first sample option that is set wins, in the order of the
    /// tests, and the real main scene is built only when none is.
    /// </summary>
    private static void Compose(DesktopOptions options, Scene scene)
    {
        var assets = ContentAssets(options);
        if (options.SampleUi) SampleUiScreen.Compose(scene, assets);
        else if (options.SampleUiFramework) Cratelore.Global.UI.Demo.UiFrameworkDemo.Compose(scene, assets);
        else if (options.SamplePresentation != null) PresentationSample.Compose(scene, assets, options.SamplePresentation);
        else
        {
            var sceneAssets = new Cratelore.Composition.MainSceneAssets(assets);
            StartTimeline.Mark("content loaded");
            MainScene.Compose(scene, sceneAssets, options.Developer);
        }

        StartTimeline.Mark("scene composed");
    }

    /// <summary>With --frames N, a measurement runs rounds of N frames (a short check that a screen is reachable).</summary>
    private static SceneBenchmarkOptions BenchOptions(DesktopOptions options)
    {
        var bench = new SceneBenchmarkOptions();
        if (options.Frames is not { } frames) return bench;
        bench.FramesPerRound = frames;
        // The warm-up is never longer than a round: with --frames 5 it is at most 5 frames.
        bench.WarmupFrames = Math.Min(bench.WarmupFrames, frames);
        return bench;
    }

    /// <summary>
    /// Plays the script first, if there is one, then steps the frames that are left, and quits the
    /// host before Finish looks at the outcome.
    /// </summary>
    private static int RunHeadless(DesktopOptions options, IReadOnlyList<ScriptCommand>? script, Scene scene, InputState input,
        ApplicationServices application, QuitSignals signals, TextWriter output, TextWriter errors)
    {
        var host = new HeadlessHost(scene, input, application, options.DeltaSeconds) { ShouldStop = () => signals.Received };
        if (script != null) host.UseScript(script);
        host.Start();
        var frames = options.Frames ?? int.MaxValue;
        // The script's frames count against the limit: with --frames 100 and a script that takes
        // 30, 70 are left to step.
        if (script != null) frames -= host.RunScript(frames);
        // Without --frames exactly one more frame is stepped, not the huge remainder of
        // int.MaxValue. A script that asked to quit gets no further frames.
        if (script == null || !host.Script!.QuitRequested) host.Step(options.Frames == null ? 1 : frames);
        // Has to come before Finish, which reports whether the save at quitting failed.
        host.Quit();
        return Finish(options, host.Script, output, errors);
    }

    /// <summary>
    /// A scene measurement turns off vertical sync and the frame limit, which would otherwise cap
    /// its figures. Reloading is offered only for the real main scene, since DevReload builds
    /// nothing else. A finished script closes the window unless --frames is given; then the run
    /// goes on to that count, or until the script asks to quit.
    /// </summary>
    private static RaylibHost NewWindowHost(DesktopOptions options, Scene scene, InputState input, ApplicationServices application, ScriptRunner? runner, QuitSignals signals) =>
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
            ReplaceScene = options.Developer && !options.SampleUi && !options.SampleUiFramework && options.SamplePresentation == null ? Reloading(DevReload(options, input, application), runner) : null,
            ShouldStop = runner != null ? () => runner.QuitRequested || (options.Frames == null && runner.IsFinished) : null,
            StopRequested = () => signals.Received,
        });

    private static int RunWindowed(DesktopOptions options, RaylibHost host, ScriptRunner? runner, TextWriter output, TextWriter errors)
    {
        // Set before Run, which shows the first frame and returns only when the window's run is
        // over.
        host.FirstFrameShown = () =>
        {
            if (options.FirstFrameOf != null)
            {
                output.WriteLine(StartBenchmark.FirstFrameLine);
                output.WriteLine(StartTimeline.Describe());
                output.Flush();
            }

            Log.Info($"The first frame was shown; the start took (ms since it began): {StartTimeline.Describe()}.");
        };

        try
        {
            host.Run();
        }
        catch (InvalidOperationException e)
        {
            errors.WriteLine(e.Message);
            return 3;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A font file missing or unreadable, say: the window cannot draw the game.
            Log.Error($"The game cannot start: {e.Message}");
            errors.WriteLine($"The game cannot start: {e.Message}");
            return 3;
        }

        return Finish(options, runner, output, errors);
    }

    /// <summary>The exit status when the save at quitting failed: the progress since the last good save is lost.</summary>
    public const int FinalSaveFailedStatus = 4;

    /// <summary>Replaces the scene when the reload key asks for it; a script plays on into the new scene.</summary>
    private static Func<Scene, Scene?> Reloading(DevSceneReload reload, ScriptRunner? runner) => current =>
    {
        // A null result means no reload was asked for or it failed; the runner then stays with the
        // running scene.
        var next = reload.ReloadIfAsked(current);
        if (next != null) runner?.UseScene(next);
        return next;
    };

    /// <summary>
    /// Used for the first build and for each reload, so both read the same folder with the same
    /// assemblies.
    /// </summary>
    private static AssetDatabase ContentAssets(DesktopOptions options) =>
        new(options.ContentDirectory ?? DefaultContentDirectory(), typeof(MainScene).Assembly, typeof(Scene).Assembly);

    private static DevSceneReload DevReload(DesktopOptions options, InputState input, ApplicationServices application) => new(() =>
    {
        // Each reload gets a new scene and a new asset database, so changed files are read again,
        // while input and application services carry over. The scene is returned unstarted because
        // DevSceneReload starts it under its own tween scope.
        var scene = new Scene(input, application);
        var assets = ContentAssets(options);
        MainScene.Compose(scene, assets, developerAids: true);
        return (scene, assets);
    });

    /// <summary>
    /// A failed last save outranks script problems: the status is then 4 and the problems are not
    /// listed. Otherwise problems give 1, and a run without a script or without problems gives 0.
    /// </summary>
    private static int Finish(DesktopOptions options, ScriptRunner? script, TextWriter output, TextWriter errors)
    {
        if (options.PrintState) StatePrinter.Print(output);
        if (PlayerDataSavingSystem.Status.LastSaveFailed)
        {
            errors.WriteLine("The game ends without its last save: the progress since the last good save is lost.");
            return FinalSaveFailedStatus;
        }

        if (script is not { Problems.Count: > 0 }) return 0;
        foreach (var problem in script.Problems) errors.WriteLine(problem);
        return 1;
    }

    /// <summary>
    /// Turns failures to read or parse into UsageException, the one type Run catches around its
    /// options.
    /// </summary>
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

    private static Engine.Audio.IAudioDevice OpenAudio(DesktopOptions options)
    {
        if (!options.Headless) return RaylibAudioDevice.OpenOrSilent();
        Log.Info("A headless run is silent.");
        return new Engine.Audio.SilentAudioDevice();
    }

    /// <summary>
    /// Relative to the program's own folder, not the working directory, so the game finds its
    /// content wherever it is started from.
    /// </summary>
    public static string DefaultContentDirectory() => Path.Combine(AppContext.BaseDirectory, "content");
}
