namespace Engine.Diagnostics;

/// <summary>Writes each entry to every sink in order; a sink that throws never keeps the entry from the others.</summary>
public sealed class CompositeLogSink : ILogSink
{
    private readonly ILogSink[] _sinks;

    public CompositeLogSink(params ILogSink[] sinks) => _sinks = sinks;

    public void Write(LogLevel level, string message)
    {
        foreach (var sink in _sinks)
        {
            try
            {
                sink.Write(level, message);
            }
            catch
            {
                // A broken sink must never take the game, or the other sinks, down with it.
            }
        }
    }
}
