namespace Engine.Diagnostics;

/// <summary>Writes warnings and errors to standard error and info to standard output.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine($"[{LevelTag(level)}] {message}");
    }

    internal static string LevelTag(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
