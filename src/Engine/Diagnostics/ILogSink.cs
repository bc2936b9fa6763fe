namespace Engine.Diagnostics;

/// <summary>Receives every log entry that passed the level filter.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
