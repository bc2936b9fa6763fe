/*
 * Gives window tests a running headless game with the result windows in it, and short ways to look
 * inside them. The constructor opens the test content, composes the windows into a new scene,
 * starts the host and steps one frame, so a test begins with started windows. Tests then open a
 * window, tap or step the host, and read its child objects by path.
 */
using Cratelore.Composition;
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Cratelore.Tests.BoxesUI;

/// <summary>The presentation's result windows built by their builders in a scene of their own over the scene test content, run headless.</summary>
internal sealed class PresentationRun : IDisposable
{
    /// <summary>
    /// Initialised before the constructor body, which needs its application for both the scene and
    /// the host.
    /// </summary>
    private readonly SavingScope _saving = new();

    /// <summary>
    /// The callback runs once the windows are composed but before the host starts; the run itself
    /// is not yet in the caller's hands then.
    /// </summary>
    public PresentationRun(GeneralVraskersDatas? catalog = null, Action? beforeStart = null)
    {
        Database = new AssetDatabase(SceneContent.Path, typeof(MainScene).Assembly, typeof(Engine.Core.Scene).Assembly);
        Assets = new MainSceneAssets(Database);
        var input = new InputState();
        Host = new HeadlessHost(new Engine.Core.Scene(input, _saving.Application), input, _saving.Application);
        Windows = PresentationSampleScene.Compose(Host.Scene, Assets, catalog);
        beforeStart?.Invoke();
        Host.Start();
        Host.Step();
    }

    public AssetDatabase Database { get; }

    public MainSceneAssets Assets { get; }

    public HeadlessHost Host { get; }

    public PresentationSampleScene Windows { get; }

    /// <summary>
    /// Read from the static saving system at each access, not kept by the run.
    /// </summary>
    public ValidatablePlayerData Player => PlayerDataSavingSystem.ValidatableData;

    public GeneralVraskerData Entry(string nameKey) => Assets.Catalog.GetData(nameKey);

    public void Tap() => Host.Tap(new System.Numerics.Vector2(270, 480));

    /// <summary>
    /// A missing object or component throws with its path, so a mistyped path fails here instead of
    /// as a null later.
    /// </summary>
    public T Get<T>(Component window, string path) where T : class =>
        (window.SceneObject.Find(path) ?? throw new InvalidOperationException($"No \"{path}\" under \"{window.SceneObject.Path}\"."))
        .GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on \"{path}\".");

    public string Text(Component window, string path) => Get<TextLabel>(window, path).Text;

    /// <summary>
    /// Looks at the whole chain of parents: an object that is switched on under a hidden panel
    /// counts as inactive.
    /// </summary>
    public bool Active(Component window, string path) =>
        (window.SceneObject.Find(path) ?? throw new InvalidOperationException($"No \"{path}\".")).ActiveInHierarchy;

    public void Dispose()
    {
        Host.Quit();
        _saving.Dispose();
    }
}
