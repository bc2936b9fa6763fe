/*
 * Drives the trophies income text in the real menu and checks its sum, sign, colour and hiding.
 * Run comes first in each test: it builds the menu with the test's own config and puts a spy in
 * place of the rank counter panel. Change then alters the selected Vrasker's trophies, Shown reads
 * the text, and stepping the host lets the waiting time pass. When a display ends by itself the
 * rank counter is redrawn once, which the spy records.
 */
using Cratelore.Composition;
using Cratelore.ResourcesMining.Effects;
using Cratelore.Tests.MainMenu;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UI;
using Engine.Animation;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Tests.MiningEffects;

/// <summary>The trophies income above the selected Vrasker in the real menu, with a waiting time and colours of the test's own.</summary>
public sealed class TrophiesIncomeTests : IDisposable
{
    private const string Income = "Canvas/Menu/" + MiningEffectsWiring.IncomeName;
    private static readonly Color Gain = Color.Green;
    private static readonly Color Nothing = Color.White;
    private static readonly Color Loss = Color.Red;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so these fields are not shared
    /// between tests.
    /// </summary>
    private readonly JsonContent _content = new();
    private MenuRun? _run;
    private RedrawCounter? _rankCounter;

    /// <summary>
    /// Notes the trophies at each update instead of drawing them, so a test sees both how often the
    /// panel was redrawn and with which amount.
    /// </summary>
    private sealed class RedrawCounter : UnlockedVraskerInfoPanel
    {
        public List<int> Redraws { get; } = new();

        public override void UpdatePanel(ValidatableUnlockedVraskerData vrasker) => Redraws.Add(vrasker.ActualTrophiesAmount);
    }

    public void Dispose()
    {
        _run?.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Text, Change and the spy work only after this call, as it sets the fields they use.
    /// </summary>
    private MenuRun Run(float waitingTime, int startingTrophies = 10)
    {
        _content.Add<TrophiesMiningVisualizerConfig>("Config", new
        {
            _waitingTime = waitingTime,
            _positiveIncomeColor = "#00FF00",
            _zeroIncomeColor = "#FFFFFF",
            _negativeincomeColor = "#FF0000",
        });
        var config = _content.Load<TrophiesMiningVisualizerConfig>("Config");
        // The config, the spy and the starting trophies are put in before the scene starts, so the
        // visualizer begins with them and the starting amount is not shown as income.
        _run = new MenuRun(beforeStart: scene =>
        {
            var visualizer = scene.Find(Income)!.GetComponent<TrophiesMiningVisualizer>()!;
            visualizer._config = config;
            _rankCounter = scene.CreateObject("RankCounterSpy").AddComponent<RedrawCounter>();
            visualizer._rankCounterPanel = _rankCounter;
            Cratelore.Global.SavingSystem.PlayerDataSavingSystem.ValidatableData.SelectedVrasker.ActualTrophiesAmount = startingTrophies;
        });
        return _run;
    }

    private TextLabel Text => _run!.Get<TextLabel>(Income + "/Text");

    private void Change(int by) => _run!.Player.SelectedVrasker.ActualTrophiesAmount += by;

    /// <summary>
    /// Alpha is set to 1, so a text that is fading still compares equal by its colour.
    /// </summary>
    private (string, Color, bool) Shown => (Text.Text, Text.Color.WithAlpha(1), Text.Enabled);

    [Fact]
    public void QuickPressesAddUpAndTheTextHidesOnceTheWaitingTimeAfterTheLast()
    {
        var run = Run(waitingTime: 1f);
        Assert.False(Text.Enabled);

        Change(2);
        Assert.Equal(("+2", Gain, true), Shown);
        run.Host.Step(20);
        // Writing the same amount again counts as a press: it adds nothing to the sum but restarts
        // the wait.
        Change(0);
        Assert.Equal(("+2", Gain, true), Shown);
        run.Host.Step(20);
        Change(3);
        Assert.Equal(("+5", Gain, true), Shown);

        // The wait is 60 frames from the last change. After 58 the text still stands, although 98
        // have passed since the first press; 5 more end it. The counter is then redrawn with 10 +
        // 2 + 3 = 15.
        run.Host.Step(58);
        Assert.Empty(_rankCounter!.Redraws);
        Assert.True(run.Get<Animator>(Income).CurrentState.IsName("Shown"));
        run.Host.Step(5);
        Assert.Equal(new[] { 15 }, _rankCounter.Redraws);
        Assert.True(run.Get<Animator>(Income).CurrentState.IsName("Hiding"));

        // The next display counts from where the last one ended.
        Change(-4);
        // A sum carried over from the last display would read +1, from 5 - 4.
        Assert.Equal(("-4", Loss, true), Shown);
        run.Host.Step(70);
        Assert.Equal(new[] { 15, 11 }, _rankCounter.Redraws);
    }

    [Theory]
    [InlineData(-3, "-3", "loss")]
    [InlineData(0, "0", "nothing")]
    [InlineData(4, "+4", "gain")]
    // Trophies never fall below 0: losing 15 of 10 shows the 10 really lost.
    [InlineData(-15, "-10", "loss")]
    public void TheIncomeIsSignedAndColouredByItsDirection(int change, string text, string colour)
    {
        Run(waitingTime: 1f);
        Change(change);
        Assert.Equal((text, colour switch { "gain" => Gain, "loss" => Loss, _ => Nothing }, true), Shown);
    }

    [Fact]
    public void APressThatChangesNothingRestartsTheWait()
    {
        // The wait is 30 frames. 50 pass after the first change but only 25 after the second, so
        // nothing is redrawn yet; 10 more make 35 and end the wait.
        var run = Run(waitingTime: 0.5f);
        Change(2);
        run.Host.Step(25);
        Change(0);
        run.Host.Step(25);
        Assert.Empty(_rankCounter!.Redraws);
        run.Host.Step(10);
        Assert.Single(_rankCounter.Redraws);
    }

    [Fact]
    public void SelectingAnotherVraskerDropsTheDisplayWithoutRedrawingTheRankCounter()
    {
        var run = Run(waitingTime: 1f);
        run.Player.UnlockVrasker(run.Assets.Catalog.GetData("MossbackName"));
        Change(5);
        run.Host.Step(10);
        run.Player.SelectVrasker("MossbackName");
        Assert.False(Text.Enabled);
        // 90 frames are more than the wait of 60, so a display that had only been hidden would
        // have redrawn the counter by now.
        run.Host.Step(90);
        Assert.Empty(_rankCounter!.Redraws);

        // The old Vrasker is no longer followed; the new one is.
        run.Player.GetUnlockedVrasker("QuennaName").ActualTrophiesAmount += 7;
        Assert.False(Text.Enabled);
        run.Player.SelectedVrasker.ActualTrophiesAmount += 1;
        // The text shows only the new Vrasker's gain, without the 5 of the dropped display or the
        // 7 of the old Vrasker.
        Assert.Equal(("+1", Gain, true), Shown);
    }

    [Fact]
    public void WithNoWaitingTimeTheTextHidesTheNextFrameAndTheNextDisplayStartsAfresh()
    {
        var run = Run(waitingTime: 0f);
        Change(2);
        Assert.Equal(("+2", Gain, true), Shown);
        run.Host.Step();
        Assert.Equal(new[] { 12 }, _rankCounter!.Redraws);
        Change(1);
        // It reads +1 and not +3, because the display that ended a frame earlier took its sum with
        // it.
        Assert.Equal(("+1", Gain, true), Shown);
    }
}
