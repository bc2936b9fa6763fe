/*
 * Builds the composed main scene on a headless host and starts it, so that a test can press
 * buttons, pass time and read labels by object path. The constructor does everything up to and
 * including the first frame; afterwards Press and Settle move the host on, while Object, Get and
 * Text look things up and throw when a path or component is missing. Player comes from a static
 * property of the saving system, not from a field of the run.
 */
using Cratelore.Composition;
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Cratelore.Tests.MainMenu;

/// <summary>The real main scene over the scene test content (or the content given), run headless in a data folder of its own (or of the scope given, which the caller keeps).</summary>
internal sealed class MenuRun : IDisposable
{
    private readonly SavingScope _saving;
    /// <summary>
    /// True only when the scope was created here. A scope passed in outlives Dispose, so a caller
    /// can start several runs over the same one.
    /// </summary>
    private readonly bool _ownsSaving;

    public MenuRun(SavingScope? saving = null, Action<Engine.Core.Scene>? beforeStart = null, string? content = null)
    {
        _ownsSaving = saving == null;
        _saving = saving ?? new SavingScope();
        Database = new AssetDatabase(content ?? SceneContent.Path, typeof(MainScene).Assembly, typeof(Engine.Core.Scene).Assembly);
        Assets = new MainSceneAssets(Database);
        var input = new InputState();
        Host = new HeadlessHost(new Engine.Core.Scene(input, _saving.Application), input, _saving.Application);
        MainScene.Compose(Host.Scene, Assets);
        // Runs after composing and before starting, the moment when a callback can still change
        // components the start will check.
        beforeStart?.Invoke(Host.Scene);
        Host.Start();
        Host.Step();
    }

    public AssetDatabase Database { get; }

    public MainSceneAssets Assets { get; }

    public HeadlessHost Host { get; }

    public Engine.Core.Scene Scene => Host.Scene;

    public ValidatablePlayerData Player => PlayerDataSavingSystem.ValidatableData;

    public SceneObject Object(string path) => Scene.Find(path) ?? throw new InvalidOperationException($"No object \"{path}\" in the scene.");

    public T Get<T>(string path) where T : class =>
        Object(path).GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on \"{path}\".");

    public string Text(string path) => Get<TextLabel>(path).Text;

    /// <summary>Presses the button and lets the counters and bars finish.</summary>
    public void Press(string path, int times = 1)
    {
        // One frame follows each press, so three presses take three frames; Settle is the call
        // that lets 1.5 seconds pass.
        for (var i = 0; i < times; i++)
        {
            Assert.True(Get<Button>(path).Press(), $"\"{path}\" could not be pressed.");
            Host.Step();
        }
    }

    public void Settle() => Host.StepSeconds(1.5f);

    public void Dispose()
    {
        Host.Quit();
        if (_ownsSaving) _saving.Dispose();
    }
}
