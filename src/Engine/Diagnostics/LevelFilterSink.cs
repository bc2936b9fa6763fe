namespace Engine.Diagnostics;

/// <summary>Passes on only entries at or above a level (the console shows warnings while the file keeps everything).</summary>
public sealed class LevelFilterSink : ILogSink
{
    private readonly ILogSink _inner;
    private readonly LogLevel _minimum;

    public LevelFilterSink(ILogSink inner, LogLevel minimum)
    {
        _inner = inner;
        _minimum = minimum;
    }

    public void Write(LogLevel level, string message)
    {
        if (level >= _minimum) _inner.Write(level, message);
    }
}
