/*
 * Collects entries in a list behind one lock, so that writing, clearing and reading may come from
 * different threads.
 */
namespace Engine.Diagnostics;

/// <summary>Keeps every entry in memory, for tests and for the in-game checks.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = new();
    private readonly object _gate = new();

    public IReadOnlyList<LogEntry> Entries
    {
        // Returns a copy made under the lock, so a caller can enumerate it while Write adds more.
        get { lock (_gate) return _entries.ToArray(); }
    }

    public IEnumerable<string> Messages(LogLevel level) =>
        Entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Write(LogLevel level, string message)
    {
        lock (_gate) _entries.Add(new LogEntry(level, message));
    }

    public void Clear()
    {
        lock (_gate) _entries.Clear();
    }
}
