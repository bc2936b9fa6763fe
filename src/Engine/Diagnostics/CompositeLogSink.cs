namespace Engine.Diagnostics;

public sealed class CompositeLogSink : ILogSink
{
    private readonly ILogSink[] _sinks;

    public CompositeLogSink(params ILogSink[] sinks) => _sinks = sinks;

    public void Write(LogLevel level, string message)
    {
        foreach (var sink in _sinks) sink.Write(level, message);
    }
}
