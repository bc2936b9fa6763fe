/*
 * Keeps the focus and quit state that a host reports and turns its changes into events for the
 * game. The two Raise methods store the new state before they notify through SafeEvents, so a
 * listener that reads IsFocused or HasQuit sees the new value. OpenUrl checks an address before
 * the launcher gets it, and answers both a refusal and an exception with false.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// The host's application services. The host raises focus and quit through
/// <see cref="RaiseFocusChanged"/> and <see cref="RaiseQuitRequested"/>; listeners that throw are logged.
/// </summary>
public class ApplicationServices : IApplication
{
    private readonly IUrlLauncher _urlLauncher;
    private bool _quitRaised;

    public ApplicationServices(string persistentDataPath, SystemLanguage systemLanguage, IUrlLauncher? urlLauncher = null)
    {
        PersistentDataPath = persistentDataPath;
        SystemLanguage = systemLanguage;
        _urlLauncher = urlLauncher ?? new SystemBrowserLauncher();
    }

    public event Action<bool>? FocusChanged;

    public event Action? QuitRequested;

    public string PersistentDataPath { get; }

    public SystemLanguage SystemLanguage { get; set; }

    public bool IsFocused { get; private set; } = true;

    public bool HasQuit => _quitRaised;

    public bool OpenUrl(string url)
    {
        // Uri lowercases the scheme, so "HTTPS" passes too; a file address parses but is refused
        // by its scheme.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open \"{url}\": only http and https addresses are opened.");
            return false;
        }

        try
        {
            return _urlLauncher.Launch(uri);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Could not open \"{uri}\"");
            return false;
        }
    }

    public void RaiseFocusChanged(bool focused)
    {
        // Focus starts as true, so a first report of true raises nothing.
        if (focused == IsFocused) return;
        IsFocused = focused;
        SafeEvents.Raise(FocusChanged, focused, "focus listener");
    }

    /// <summary>Raises the quit event once; later calls do nothing.</summary>
    public void RaiseQuitRequested()
    {
        if (_quitRaised) return;
        // Set before the event, so a listener that requests quit again returns at the check above
        // instead of recursing.
        _quitRaised = true;
        SafeEvents.Raise(QuitRequested, "quit listener");
    }
}
