/*
 * Drives the two kinds of opener through full cycles without the real presentation. The
 * constructor builds a scene with a closer, a holder and two counters, and the Opener helper adds
 * a window and an opener, wires them and starts the scene. A test then subscribes to the
 * completion event, calls Configure and Open, and closes the window by hand, reading the counter
 * after each step. The nested openers record what they were told to show, so the order of results
 * can be compared with the counter's amounts.
 */
using Cratelore.Boxes.UI;
using Cratelore.Global.UI;
using Cratelore.Tests.Support;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Cratelore.Tests.Presentation;

/// <summary>The openers' cycles and the remaining-items counters, over plain windows in a small scene.</summary>
public sealed class OpenerCycleTests : IDisposable
{
    /// <summary>
    /// Field initializers run in order, so the saving scope is in place before the scene exists.
    /// xUnit creates a new instance for each test case, so no counter or opener carries over.
    /// </summary>
    private readonly SavingScope _saving = new();
    private readonly Scene _scene = new();
    private readonly WindowsCloser _closer;
    private readonly RemainingItemsPanelsHolder _holder;
    private readonly RemainingItemsPanel _counter;
    private readonly RemainingItemsPanel _otherCounter;

    public OpenerCycleTests()
    {
        _closer = _scene.CreateObject("Closer").AddComponent<WindowsCloser>();
        _holder = _scene.CreateObject("Counters").AddComponent<RemainingItemsPanelsHolder>();
        _counter = Counter("Counter");
        _otherCounter = Counter("OtherCounter");
        // The holder's list is filled directly and holds both counters, so showing one can be seen
        // to hide the other.
        _holder._panels = [_counter, _otherCounter];
    }

    public void Dispose() => _saving.Dispose();

    [Fact]
    public void EachPartGetsAWindowWhileTheCounterReadsWhatIsLeftAndTheLastCloseEndsTheCycleOnce()
    {
        var opener = Opener<PartsOpener>();
        var completions = 0;
        opener.OnOpeningCycleCompleted += () => completions++;

        opener.Configure(["a", "b", "c"]);
        Assert.Equal(3, _counter.Amount);
        opener.Open();
        // A second Open while the window is up must not use up a part: the counter goes from 3 to
        // 2 once, and "a" stays the latest part shown.
        opener.Open();
        var seen = new List<(string, int)> { (opener.Shown[^1], _counter.Amount) };
        // Each close brings up the next part by itself: closing "a" shows "b" with 1 left, and
        // closing "b" shows "c" with 0 left.
        for (var close = 0; close < 2; close++)
        {
            opener._window.Close();
            seen.Add((opener.Shown[^1], _counter.Amount));
        }

        Assert.Equal([("a", 2), ("b", 1), ("c", 0)], seen);
        Assert.Equal((true, false), (_counter.SceneObject.ActiveSelf, _otherCounter.SceneObject.ActiveSelf));
        Assert.Equal(0, completions);
        // The counter already read 0 while "c" was open, yet the cycle ends only here, when that
        // window closes. Shown stays at 3 parts.
        opener._window.Close();
        Assert.Equal((1, 3), (completions, opener.Shown.Count));
        // The window opens and closes once more outside any cycle. An opener still listening to it
        // would count a second completion.
        opener._window.Open();
        opener._window.Close();
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AnOpenerWithNothingToShowEndsItsCycleAtOnceAfterShowingItsCounter()
    {
        var opener = Opener<PartsOpener>();
        var completions = 0;
        opener.OnOpeningCycleCompleted += () => completions++;

        // With no parts there is no window whose close could end the cycle, so Open itself must
        // raise the completion, or whoever waits for it would wait forever.
        opener.Configure([]);
        opener.Open();

        Assert.Equal((1, 0, 0), (completions, opener.Shown.Count, _counter.Amount));
        Assert.True(_counter.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASingleResultReadsZeroWhileItsWindowIsOpenAndItsCloseEndsTheCycle()
    {
        var opener = Opener<WholeOpener>();
        var completions = 0;
        opener.OnOpeningCycleCompleted += () => completions++;

        opener.Configure("coins");
        // Configure counts the one result as 1, and Open takes it off before the close, so 0 means
        // nothing is left after the window on screen.
        Assert.Equal(1, _counter.Amount);
        opener.Open();
        Assert.Equal((0, "coins", 0), (_counter.Amount, opener.Shown, completions));
        opener._window.Close();
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(new[] { 3 }, 3)]
    [InlineData(new[] { 2, -1 }, 2)]
    [InlineData(new[] { 1, 0 }, 0)]
    public void ACounterShowsItsAmountAndIgnoresOneBelowZero(int[] amounts, int shown)
    {
        // The amounts go to the same counter in turn: 2 then -1 leaves 2, while 1 then 0 gives 0,
        // so zero is accepted and only the negative value is dropped.
        foreach (var amount in amounts) _counter.Amount = amount;
        Assert.Equal((shown, shown.ToString()), (_counter.Amount, _counter._countText.Text));
    }

    [Theory]
    [InlineData(true, "show")]
    [InlineData(false, "hide")]
    public void ACounterTheHolderDoesNotListIsNamedInAWarning(bool show, string action)
    {
        // This counter is built like the others but left out of the holder's list, which is what
        // brings the warning.
        var stranger = Counter("Stranger");
        _counter.SceneObject.SetActive(true);
        using var log = Log.Capture(out var sink, LogLevel.Warning);

        if (show) _holder.ShowPanel(stranger);
        else _holder.HidePanel(stranger);

        Assert.Equal(
            $"Cratelore.Boxes.UI.RemainingItemsPanelsHolder of Counters doesn't contain Cratelore.Boxes.UI.RemainingItemsPanel of Stranger to {action} it",
            Assert.Single(sink.Entries).Message);
        // A failed show still hides the listed counter, while a failed hide leaves it alone. The
        // stranger stays active in both cases.
        Assert.Equal(!show, _counter.SceneObject.ActiveSelf);
        Assert.True(stranger.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The order matters: the window is inactive and the opener has its references before the scene
    /// starts, so start-up code meets a closed window and a complete opener.
    /// </summary>
    private T Opener<T>() where T : Component, ITestOpener, new()
    {
        var window = _scene.CreateObject("Window").AddComponent<PlainWindow>();
        window._windowsCloser = _closer;
        window.SceneObject.SetActive(false);
        var opener = _scene.CreateObject("Opener").AddComponent<T>();
        opener.Wire(window, _counter, _holder);
        _scene.Start();
        return opener;
    }

    private RemainingItemsPanel Counter(string name)
    {
        // The label is created as a child of the named object and the panel goes on that parent,
        // so the panel's object carries the name the warning test expects.
        var label = UIFactory.CreateText(_scene.CreateObject(name), "Count", string.Empty, 40);
        var panel = label.SceneObject.Parent!.AddComponent<RemainingItemsPanel>();
        panel._countText = label;
        return panel;
    }

    private sealed class PlainWindow : Window { }

    /// <summary>
    /// Lets the Opener helper wire either kind of opener with one call, although the two have
    /// different generic base classes.
    /// </summary>
    private interface ITestOpener
    {
        void Wire(Window window, RemainingItemsPanel counter, RemainingItemsPanelsHolder holder);
    }

    private sealed class PartsOpener : MultipleResultsBoxWindowOpener<string[], string>, ITestOpener
    {
        internal Window _window = null!;

        public List<string> Shown { get; } = new();

        protected override Window TargetWindow => _window;

        public void Wire(Window window, RemainingItemsPanel counter, RemainingItemsPanelsHolder holder) =>
            (_window, _remainingItemsPanel, _remainingItemsPanelsHolder) = (window, counter, holder);

        /// <summary>
        /// The part is noted before the window opens, so the last entry of Shown is the part on
        /// screen.
        /// </summary>
        protected override void OpenConcreteWindow(string result)
        {
            Shown.Add(result);
            _window.Open();
        }

        /// <summary>
        /// The array is its own sequence of parts, so its length sets the number of windows and the
        /// counter's starting amount.
        /// </summary>
        protected override IEnumerable<string> ExtractSubResultsFromGenerationResult(string[] generationResult) => generationResult;
    }

    private sealed class WholeOpener : SingleResultBoxWindowOpener<string>, ITestOpener
    {
        internal Window _window = null!;

        public string? Shown { get; private set; }

        protected override Window TargetWindow => _window;

        public void Wire(Window window, RemainingItemsPanel counter, RemainingItemsPanelsHolder holder) =>
            (_window, _remainingItemsPanel, _remainingItemsPanelsHolder) = (window, counter, holder);

        /// <summary>
        /// Reads the result at opening time, so Shown stays null until Open has reached this
        /// method.
        /// </summary>
        protected override void OpenWindow()
        {
            Shown = CurrentGenerationResult;
            _window.Open();
        }
    }
}
