using System.Runtime.CompilerServices;

namespace Engine.Diagnostics;

/// <summary>
/// Builds an interpolated info message only when info passes the filter, so a filtered
/// info line costs a level check and nothing else.
/// </summary>
[InterpolatedStringHandler]
public ref struct InfoMessageHandler
{
    private DefaultInterpolatedStringHandler _inner;
    private readonly bool _enabled;

    public InfoMessageHandler(int literalLength, int formattedCount, out bool shouldAppend)
    {
        _enabled = Log.IsEnabled(LogLevel.Info);
        shouldAppend = _enabled;
        _inner = _enabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public void AppendLiteral(string value) => _inner.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _inner.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => _inner.AppendFormatted(value, format);

    public void AppendFormatted(string? value) => _inner.AppendFormatted(value);

    internal bool IsEnabled => _enabled;

    internal string ToStringAndClear() => _enabled ? _inner.ToStringAndClear() : string.Empty;
}
