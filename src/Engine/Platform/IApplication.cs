namespace Engine.Platform;

/// <summary>What the game may ask of the machine it runs on.</summary>
public interface IApplication
{
    /// <summary>Raised with true when the window gains focus and false when it loses it.</summary>
    event Action<bool>? FocusChanged;

    /// <summary>Raised once when the game is about to quit (window closed, script ended).</summary>
    event Action? QuitRequested;

    /// <summary>The per-user folder where the game keeps its files.</summary>
    string PersistentDataPath { get; }

    SystemLanguage SystemLanguage { get; }

    /// <summary>Opens an http or https address in the system browser. Returns false when refused.</summary>
    bool OpenUrl(string url);
}
