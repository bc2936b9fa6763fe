using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Global;

/// <summary>
/// Initialises every component of the scene that asks for it, on inactive objects too, which the
/// engine itself would only create on first activation: the first call when the scene starts, the
/// second before the first frame. Components created later are not collected.
/// </summary>
public sealed class StartupListener : Component
{
    private List<IAwakeListenable> _awakeListeners = new();
    private List<IStartListenable> _startListeners = new();

    protected override void Awake()
    {
        _awakeListeners = new List<IAwakeListenable>();
        _startListeners = new List<IStartListenable>();
        foreach (var root in Scene.Roots.ToArray())
        {
            root.CollectComponents(_awakeListeners, includeInactive: true);
            root.CollectComponents(_startListeners, includeInactive: true);
        }

        Log.Info($"Awake listeners count: {_awakeListeners.Count}\nStart listeners count: {_startListeners.Count}");
        foreach (var listener in _awakeListeners) Call(listener, l => l.OnSceneAwake());
    }

    protected override void Start()
    {
        foreach (var listener in _startListeners) Call(listener, l => l.OnSceneStart());
    }

    // One listener that throws must not keep the others uninitialised.
    private static void Call<T>(T listener, Action<T> call)
    {
        try
        {
            call(listener);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Exception while initialising {listener}");
        }
    }
}
