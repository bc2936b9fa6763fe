using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Scripting;
using Engine.Tweens;

namespace Engine.Hosting;

/// <summary>
/// Runs a scene without a window, frame by frame with a fixed delta and scripted input. Ending the
/// host raises the application's quit request first, exactly as closing the window would.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly IDisposable _tweenRunnerScope;

    public HeadlessHost(Scene scene, InputState input, ApplicationServices application, float deltaSeconds = 1f / 60f)
    {
        // Tweens made without a target join this scene's runner in the creating call context, so hosts side by side stay apart.
        _tweenRunnerScope = TweenRunner.Use(scene);
        Scene = scene;
        Input = input;
        Application = application;
        DeltaSeconds = deltaSeconds;
    }

    public Scene Scene { get; }

    public InputState Input { get; }

    public ApplicationServices Application { get; }

    public float DeltaSeconds { get; }

    public ScriptRunner? Script { get; private set; }

    public bool HasEnded { get; private set; }

    /// <summary>Asked before every frame (from any thread's signal, say); true stops the frames, and the owner then quits.</summary>
    public Func<bool>? ShouldStop { get; set; }

    private bool StopAsked => ShouldStop?.Invoke() == true;

    /// <summary>Builds a host over a new scene with its own input and application services.</summary>
    public static HeadlessHost Create(string persistentDataPath, SystemLanguage language = SystemLanguage.English, float deltaSeconds = 1f / 60f)
    {
        var input = new InputState();
        var application = new ApplicationServices(persistentDataPath, language);
        return new HeadlessHost(new Scene(input, application), input, application, deltaSeconds);
    }

    public void UseScript(IReadOnlyList<ScriptCommand> commands) =>
        Script = new ScriptRunner(commands, Scene, Input, Application);

    public void Start()
    {
        if (!Scene.IsStarted) Scene.Start();
    }

    /// <summary>Runs <paramref name="frames"/> frames; input given before the call belongs to the first.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !HasEnded && !StopAsked; i++)
        {
            Script?.BeforeFrame();
            Scene.Step(DeltaSeconds);
            Input.BeginFrame();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / DeltaSeconds - 1e-4f));

    /// <summary>Runs frames until the script has played out or asked to quit, at most <paramref name="maxFrames"/>.</summary>
    public int RunScript(int maxFrames)
    {
        var frames = 0;
        while (frames < maxFrames && Script is { QuitRequested: false, IsFinished: false } && !StopAsked)
        {
            Step();
            frames++;
        }

        return frames;
    }

    /// <summary>Presses at a point in this frame and releases in the next.</summary>
    public void Tap(Vector2 point)
    {
        Input.PressPointer(point);
        Step();
        Input.ReleasePointer(point);
        Step();
    }

    /// <summary>Quits as closing the window would: the quit request, then the end of the scene.</summary>
    public void Quit()
    {
        if (HasEnded) return;
        HasEnded = true;
        Application.RaiseQuitRequested();
        Scene.End();
        _tweenRunnerScope.Dispose();
    }

    public void Dispose() => Quit();
}
