using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Global.UI;

/// <summary>
/// A panel shown and hidden as one unit. It usually starts inactive, so it is initialised by the
/// scene's start-up listener rather than by its own creation hook. Every opening and closing is
/// reported to the scene's windows closer.
/// </summary>
public abstract class Window : Component, IAwakeListenable, IStartListenable
{
    /// <summary>Should close buttons appear when this window is opened?</summary>
    [SerializeField] internal bool _isSelfClosable = true;

    [SerializeField] internal WindowsCloser? _windowsCloser;

    private readonly string _openedLabel;
    private readonly string _closedLabel;
    private Action? _onClosed;
    private Action? _onOpened;

    public bool IsSelfClosable => _isSelfClosable;

    protected WindowsCloser? TargetWindowsCloser => _windowsCloser;

    /// <summary>The closing event's name in a listener's error, made once.</summary>
    protected string ClosedLabel => _closedLabel;

    public virtual event Action? OnClosed
    {
        add => _onClosed += value;
        remove => _onClosed -= value;
    }

    public virtual event Action? OnOpened
    {
        add => _onOpened += value;
        remove => _onOpened -= value;
    }

    protected Window()
    {
        _openedLabel = $"{GetType().FullName}.OnOpened";
        _closedLabel = $"{GetType().FullName}.OnClosed";
    }

    void IAwakeListenable.OnSceneAwake()
    {
        // Initialised here rather than by the engine, so the engine would skip the destruction hook of a window never opened.
        WantOnDestroyWithoutAwake();
        OnAwake();
    }

    void IStartListenable.OnSceneStart() => OnStart();

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected virtual void OnDestroyed() { }

    protected sealed override void OnDestroy() => OnDestroyed();

    public virtual void Open()
    {
        SceneObject.SetActive(true);
        SceneObject.SetAsLastSibling();
        CloserOrReport()?.RegisterOpenedWindow(this);
        SafeEvents.Raise(_onOpened, _openedLabel);
    }

    public virtual void Close()
    {
        CloserOrReport()?.UnregisterOpenedWindow(this);
        SceneObject.SetActive(false);
        SafeEvents.Raise(_onClosed, _closedLabel);
    }

    /// <summary>The closer, or null after logging the authoring fault; the window still shows and hides without it.</summary>
    protected WindowsCloser? CloserOrReport()
    {
        if (Exists(_windowsCloser)) return _windowsCloser;
        Log.Error($"{GetType().FullName} on \"{SceneObject.Path}\" has no {typeof(WindowsCloser).FullName} set.");
        return null;
    }
}
