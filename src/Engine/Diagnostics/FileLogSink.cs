namespace Engine.Diagnostics;

/// <summary>
/// Appends entries to a text file, flushing after each so a crash keeps the tail. When the file
/// passes <see cref="MaxFileBytes"/> it becomes the previous file (the path with ".1" added,
/// replacing the one before) and a new file starts, so the log never holds much more than twice
/// that. A file that cannot be written (a full disk, a folder gone read-only) is reported once on
/// the fallback writer and dropped: the log goes on elsewhere and the game never stops for it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxFileBytes = 4 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly TextWriter _fallback;
    private StreamWriter? _writer;
    private long _bytesWritten;

    private FileLogSink(string path, StreamWriter writer, long maxFileBytes, TextWriter fallback)
    {
        Path = path;
        PreviousPath = path + ".1";
        MaxFileBytes = maxFileBytes;
        _writer = writer;
        _fallback = fallback;
    }

    public string Path { get; }

    public string PreviousPath { get; }

    public long MaxFileBytes { get; }

    /// <summary>False once the file could not be written; nothing more goes to it.</summary>
    public bool IsWriting
    {
        get { lock (_gate) return _writer != null; }
    }

    /// <summary>Opens the log file afresh; null, with the reason, when it cannot be opened.</summary>
    public static FileLogSink? TryOpen(string path, out string? problem, long maxFileBytes = DefaultMaxFileBytes, TextWriter? fallback = null)
    {
        try
        {
            problem = null;
            return new FileLogSink(path, Open(path), Math.Max(maxFileBytes, 1), fallback ?? Console.Error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = $"The log file \"{path}\" cannot be opened: {e.Message}";
            return null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_writer == null) return;
            try
            {
                if (_bytesWritten >= MaxFileBytes) Rotate();
                var line = $"[{ConsoleLogSink.LevelTag(level)}] {message}";
                _writer.WriteLine(line);
                _writer.Flush();
                _bytesWritten += System.Text.Encoding.UTF8.GetByteCount(line) + 1;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                Abandon($"The log file \"{Path}\" cannot be written any more ({e.Message}); the log goes on only to the console.");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_writer == null) return;
            var writer = _writer;
            _writer = null;
            try
            {
                writer.Dispose();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                TellOnce($"The log file \"{Path}\" could not be closed: {e.Message}");
            }
        }
    }

    private static StreamWriter Open(string path) =>
        new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));

    private void Rotate()
    {
        _writer!.Dispose();
        _writer = null;
        File.Move(Path, PreviousPath, overwrite: true);
        _writer = Open(Path);
        _bytesWritten = 0;
    }

    private void Abandon(string message)
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.BaseStream.Dispose();
        }
        catch (Exception)
        {
            // The buffered tail is lost with the file; the console has every line.
        }

        TellOnce(message);
    }

    private void TellOnce(string message)
    {
        try
        {
            _fallback.WriteLine($"[error] {message}");
        }
        catch (Exception)
        {
            // Nowhere left to tell.
        }
    }
}
