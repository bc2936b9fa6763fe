namespace Engine.Diagnostics;

/// <summary>Appends entries to a text file, flushing after each so a crash keeps the tail.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private readonly object _gate = new();

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _writer.WriteLine($"[{ConsoleLogSink.LevelTag(level)}] {message}");
            _writer.Flush();
        }
    }

    public void Dispose()
    {
        lock (_gate) _writer.Dispose();
    }
}
