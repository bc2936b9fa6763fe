using Engine.Core;

namespace Engine.Diagnostics;

/// <summary>
/// The engine's log. Messages are written exactly as given; interpolated messages are formatted
/// only when their level is enabled.
/// </summary>
public static class Log
{
    private static readonly Ambient<Logger> Ambient = new(new Logger(new ConsoleLogSink()));

    public static Logger Current => Ambient.Current;

    public static void SetDefault(Logger logger) => Ambient.SetDefault(logger);

    public static IDisposable Use(Logger logger) => Ambient.Use(logger);

    /// <summary>Captures every entry of this call context in memory until the scope is disposed.</summary>
    public static IDisposable Capture(out MemoryLogSink sink, LogLevel minimumLevel = LogLevel.Info)
    {
        sink = new MemoryLogSink();
        return Ambient.Use(new Logger(sink, minimumLevel));
    }

    public static bool IsEnabled(LogLevel level) => Ambient.Current.IsEnabled(level);

    public static void Info(string message) => Ambient.Current.Write(LogLevel.Info, message);

    public static void Info(ref InfoMessageHandler message)
    {
        if (!message.IsEnabled) return;
        Ambient.Current.Write(LogLevel.Info, message.ToStringAndClear());
    }

    public static void Warning(string message) => Ambient.Current.Write(LogLevel.Warning, message);

    public static void Error(string message) => Ambient.Current.Write(LogLevel.Error, message);

    /// <summary>Logs an exception as an error with its stack trace.</summary>
    public static void Exception(Exception exception, string context) =>
        Ambient.Current.Write(LogLevel.Error, $"{context}: {exception}");
}
