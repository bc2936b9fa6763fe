/*
 * Checks that the file log sink stays within a size limit and turns file errors into reports
 * instead of exceptions, and that one failing sink does not stop the others. The file tests write
 * through a sink opened by TryOpen, then read back the files or the fallback text. The test
 * framework creates a new instance of the class for each test, so each gets its own temporary
 * directory, removed in Dispose.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("log").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void APassedSizeMakesTheFileThePreviousOneSoTheLogStaysBounded()
    {
        var path = Path.Combine(_dir, "game.log");
        // The sink is disposed before the files are measured, so that everything is written out
        // and closed.
        using (var sink = FileLogSink.TryOpen(path, out _, maxFileBytes: 1000)!)
        {
            // Each line takes 28 bytes with a one-byte line end, so 500 lines make 14,000 bytes
            // and pass the limit many times. Still only two files may remain.
            for (var i = 0; i < 500; i++) sink.Write(LogLevel.Info, $"line {i:D4} of the run");
        }

        Assert.InRange(new FileInfo(path).Length, 1, 1100);
        // The previous file must have reached the limit before it was set aside, and may exceed it
        // by no more than about the line that passed it.
        Assert.InRange(new FileInfo(path + ".1").Length, 1000, 1100);
        Assert.Equal("[info] line 0499 of the run", File.ReadLines(path).Last());
        Assert.Equal(["game.log", "game.log.1"], Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AFullDiskIsToldOnceAndNeverThrows()
    {
        if (!File.Exists("/dev/full")) return; // a full disk on demand: Linux only
        var fallback = new StringWriter();
        // Opening this device succeeds and only writing fails, so no problem is reported here and
        // the error must be handled later, in Write or Dispose.
        var sink = FileLogSink.TryOpen("/dev/full", out var problem, fallback: fallback)!;
        Assert.Null(problem);

        for (var i = 0; i < 3; i++) sink.Write(LogLevel.Error, "Could not save the game");
        sink.Dispose();

        Assert.False(sink.IsWriting);
        // Empty pieces are dropped so that the final line end does not count as a second message;
        // three failed writes may give one line only.
        var told = fallback.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("cannot be written any more", Assert.Single(told));
    }

    [Fact]
    public void AFileThatCannotBeOpenedIsReportedNotThrown()
    {
        // The parent directories do not exist, so opening fails: the result is null and the reason
        // comes back in the out parameter.
        var sink = FileLogSink.TryOpen(Path.Combine(_dir, "missing", "sub", "game.log"), out var problem);

        Assert.Null(sink);
        Assert.Contains("cannot be opened", problem);
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new IOException("No space left on device");
    }

    [Fact]
    public void ASinkThatThrowsKeepsTheEntryFromTheOthers()
    {
        var memory = new MemoryLogSink();
        // The throwing sink stands first, so the memory sink gets the entry only if the composite
        // catches the exception and goes on. Despite the test's name, the entry does arrive, and
        // the logger's caller sees no exception.
        var logger = new Logger(new CompositeLogSink(new ThrowingSink(), memory));

        logger.Write(LogLevel.Error, "Could not save the game");

        Assert.Equal([new LogEntry(LogLevel.Error, "Could not save the game")], memory.Entries);
    }
}
