/*
 * Finds a window by its runtime type in a dictionary built from the serialized array, then
 * forwards to that window's own Open or Close. Awake and each lookup both go through
 * InitDictionary, so a call that arrives before Awake still finds the windows. A type that is
 * missing is logged and the call does nothing more.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Global.UI;

/// <summary>Opens and closes the scene's windows by their exact type.</summary>
public sealed class WindowsHolder : Component
{
    [SerializeField] internal Window[] _windows = Array.Empty<Window>();

    private Dictionary<Type, Window>? _windowsDictionary;

    protected override void Awake() => InitDictionary();

    public void Open<TWindow>() where TWindow : Window => Find<TWindow>()?.Open();

    public void Close<TWindow>() where TWindow : Window => Find<TWindow>()?.Close();

    private Window? Find<TWindow>() where TWindow : Window
    {
        InitDictionary();
        // The key is the concrete type, so asking for a base class of a listed window finds
        // nothing.
        if (_windowsDictionary!.TryGetValue(typeof(TWindow), out var window)) return window;
        Log.Error($"[{nameof(WindowsHolder)}] doesn't contain [{typeof(TWindow).FullName}] in {nameof(_windowsDictionary)}");
        return null;
    }

    private void InitDictionary()
    {
        if (_windowsDictionary != null) return;
        // Assigned before it is filled, so a pass stopped by a duplicate is not run again.
        _windowsDictionary = new Dictionary<Type, Window>();
        foreach (var window in _windows)
        {
            if (window == null) continue;
            var type = window.GetType();
            if (!_windowsDictionary.TryAdd(type, window))
            {
                Log.Error($"[{nameof(WindowsHolder)}] holds a second window of type [{type.FullName}] on \"{window.SceneObject.Path}\"; it and the windows after it are not registered.");
                return;
            }
        }
    }
}
