using Engine.Diagnostics;

namespace Cratelore.Desktop;

/// <summary>Writes log entries to a text writer, one a line with the level in front.</summary>
public sealed class WriterLogSink : ILogSink
{
    private readonly TextWriter _writer;

    public WriterLogSink(TextWriter writer) => _writer = writer;

    public void Write(LogLevel level, string message) =>
        _writer.WriteLine($"[{(level == LogLevel.Info ? "info" : level == LogLevel.Warning ? "warning" : "error")}] {message}");
}
