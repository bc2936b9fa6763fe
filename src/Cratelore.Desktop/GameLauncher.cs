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

        var dataDirectory = Path.GetFullPath(options.DataDirectory ?? PlatformPaths.DefaultPersistentDataPath("Cratelore"));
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
        using var randomScope = GlobalRandom.Use(new XorShiftRandom(options.Seed ?? Environment.TickCount));
        var application = new ApplicationServices(dataDirectory, options.Language ?? PlatformPaths.DetectSystemLanguage());
        using var applicationScope = Application.Use(application);

        var input = new InputState();
        var scene = new Scene(input, application);
        using var tweenScope = Engine.Tweens.TweenRunner.Use(scene);
        try
        {
            var assets = new AssetDatabase(options.ContentDirectory ?? DefaultContentDirectory(), typeof(MainScene).Assembly, typeof(Scene).Assembly);
            if (options.SampleUi) SampleUiScreen.Compose(scene, assets);
            else if (options.SampleUiFramework) Cratelore.Global.UI.Demo.UiFrameworkDemo.Compose(scene, assets);
            else if (options.SamplePresentation != null) PresentationSample.Compose(scene, assets, options.SamplePresentation);
            else MainScene.Compose(scene, assets, options.Developer);
            scene.Start();
        }
        catch (Exception e) when (e is AssetLoadException or Engine.Injection.InjectionException or SceneBuildException)
        {
            Log.Error($"The game cannot start: {e.Message}");
            errors.WriteLine($"The game cannot start: {e.Message}");
            return 3;
        }

        return options.Headless
            ? RunHeadless(options, script, scene, input, application, output, errors)
            : RunWindowed(options, script, scene, input, application, output, errors);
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

    private static int RunWindowed(DesktopOptions options, IReadOnlyList<ScriptCommand>? script, Scene scene, InputState input,
        ApplicationServices application, TextWriter output, TextWriter errors)
    {
        var runner = script != null ? new ScriptRunner(script, scene, input, application) : null;
        var host = new RaylibHost(scene, input, application, new RaylibHostOptions
        {
            Width = options.WindowSize?.Width ?? 540,
            Height = options.WindowSize?.Height ?? 960,
            ContentRoot = options.ContentDirectory ?? DefaultContentDirectory(),
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            BeforeFrame = runner != null ? runner.BeforeFrame : null,
            ShouldStop = runner != null ? () => runner.QuitRequested || (options.Frames == null && runner.IsFinished) : null,
        });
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
