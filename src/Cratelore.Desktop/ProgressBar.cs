/*
 * Draws a text progress bar over itself with a carriage return, writing only when the whole
 * percent has changed.
 */
namespace Cratelore.Desktop;

/// <summary>A one-line bar redrawn in place at each whole percent, for runs long enough to need one.</summary>
public sealed class ProgressBar
{
    private const int Width = 30;

    private readonly TextWriter _writer;
    private readonly long _total;
    private long _nextRedraw;
    private int _shownPercent = -1;

    public ProgressBar(TextWriter writer, long total)
    {
        _writer = writer;
        _total = total;
    }

    public void Report(long done)
    {
        if (done < _nextRedraw && done != _total) return;
        var percent = (int)(done * 100 / _total);
        // Rounds down, so a call may pass the first check early: with a total of 150, the redraw
        // after 0% is set at 1, which is still 0%, and the next check drops it.
        _nextRedraw = (percent + 1) * _total / 100;
        if (percent == _shownPercent) return;
        _shownPercent = percent;
        var filled = percent * Width / 100;
        _writer.Write($"\r[{new string('#', filled)}{new string(' ', Width - filled)}] {percent,3}% {done}/{_total}");
        if (done == _total) _writer.WriteLine();
        _writer.Flush();
    }
}
