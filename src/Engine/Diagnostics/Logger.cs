namespace Engine.Diagnostics;

/// <summary>A sink with a level filter. Entries below <see cref="MinimumLevel"/> are dropped before formatting.</summary>
public sealed class Logger
{
    public Logger(ILogSink sink, LogLevel minimumLevel = LogLevel.Info)
    {
        Sink = sink;
        MinimumLevel = minimumLevel;
    }

    public ILogSink Sink { get; }

    public LogLevel MinimumLevel { get; set; }

    public bool IsEnabled(LogLevel level) => level >= MinimumLevel && level != LogLevel.None;

    public void Write(LogLevel level, string message)
    {
        if (!IsEnabled(level)) return;
        try
        {
            Sink.Write(level, message);
        }
        catch
        {
            // A broken sink must never take the game down with it.
        }
    }
}
