/*
 * Checks the order in which a chain builder opens its window openers. RecordingOpener takes the
 * place of a real opener: Open writes its name to a journal shared by the test's openers, and the
 * chain moves on when the test calls Complete, which raises the completion event. The tests add
 * openers, start the chain, complete the links by hand and compare the journal.
 */
using Cratelore.Global.UI;
using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Tests.UI;

public class WindowOpenersChainBuilderTests
{
    private sealed class RecordingOpener : WindowOpener
    {
        public List<string> Journal { get; set; } = new();

        public override event Action? OnOpeningCycleCompleted;

        /// <summary>
        /// The chain is expected to work without the window, so reading it throws.
        /// </summary>
        protected override Window TargetWindow => throw new NotSupportedException();

        public override void Open() => Journal.Add(Name);

        public void Complete() => OnOpeningCycleCompleted?.Invoke();
    }

    private readonly Scene _scene = new();
    private readonly List<string> _journal = new();
    private readonly WindowOpenersChainBuilder _builder;

    public WindowOpenersChainBuilderTests() => _builder = _scene.CreateObject("Builder").AddComponent<WindowOpenersChainBuilder>();

    private RecordingOpener Opener(string name, int priority)
    {
        var opener = _scene.CreateObject(name).AddComponent<RecordingOpener>();
        opener._priority = priority;
        opener.Journal = _journal;
        return opener;
    }

    [Fact]
    public void ChainRunsByPriorityWithPersistentBeforeTemporaryAndEachLinkFiresOnce()
    {
        var a = Opener("A", 100);
        var z = Opener("Z", 0);
        var p = Opener("P", 50);
        var q = Opener("Q", 50);
        var r = Opener("R", 50);
        _scene.Start();
        // Higher priority opens first. Among the three at 50, R comes ahead although it was added
        // last, because it is persistent; P and Q then keep the order they were added in.
        _builder.AddPersistentOpener(a);
        _builder.AddPersistentOpener(z);
        _builder.AddTempOpener(p);
        _builder.AddTempOpener(q);
        _builder.AddPersistentOpener(r);

        _builder.StartChain();
        Assert.Equal(new[] { "A" }, _journal);

        a.Complete();
        // The second completion must do nothing: a link that could fire again would open R twice.
        a.Complete();
        Assert.Equal(new[] { "A", "R" }, _journal);

        r.Complete();
        p.Complete();
        q.Complete();
        z.Complete();
        Assert.Equal(new[] { "A", "R", "P", "Q", "Z" }, _journal);

        // The temporary openers are gone from the next chain; the old links stay spent.
        _journal.Clear();
        _builder.StartChain();
        // R's link from the first chain led to P. Were it still live, completing R would open P
        // again along with Z.
        a.Complete();
        r.Complete();
        Assert.Equal(new[] { "A", "R", "Z" }, _journal);
    }

    [Fact]
    public void ATemporaryOpenerAddedTwiceJoinsTheChainOnce()
    {
        var first = Opener("First", 10);
        var twice = Opener("Twice", 5);
        var last = Opener("Last", 0);
        _scene.Start();
        _builder.AddPersistentOpener(first);
        _builder.AddPersistentOpener(last);
        _builder.AddTempOpener(twice);
        _builder.AddTempOpener(twice);

        _builder.StartChain();
        first.Complete();
        // Had Twice joined two times, this completion would open it again and add a second entry
        // to the journal.
        twice.Complete();

        Assert.Equal(new[] { "First", "Twice", "Last" }, _journal);
    }

    [Fact]
    public void ChainOfOneOpensItAndEmptyChainWarnsAndClearsTemporaries()
    {
        var only = Opener("Only", 1);
        var dropped = Opener("Dropped", 5);
        _scene.Start();
        _builder.AddTempOpener(only);
        _builder.StartChain();
        only.Complete();
        Assert.Equal(new[] { "Only" }, _journal);

        _builder.AddTempOpener(dropped);
        _builder.RemoveTempOpener(dropped);
        // Removing an opener that is already gone must be harmless. The chain is now empty, since
        // Only left it with the first run.
        _builder.RemoveTempOpener(dropped);
        using var capture = Log.Capture(out var log);
        _builder.StartChain();
        Assert.Equal(new[] { "Chain of Cratelore.Global.UI.WindowOpeners is empty" }, log.Messages(LogLevel.Warning));
        Assert.Equal(new[] { "Only" }, _journal);
    }
}
