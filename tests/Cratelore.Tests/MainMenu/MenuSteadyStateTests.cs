using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Cratelore.VraskPass;

namespace Cratelore.Tests.MainMenu;

[Collection(AllocationMeasurements.Name)]
public class MenuSteadyStateTests
{
    [Fact]
    public void AnIdleMenuFrameAllocatesNothing()
    {
        // Its own seeded random, so that the trophies and tokens mined (and the thresholds crossed) are the same every run.
        using var random = Engine.Randomness.GlobalRandom.Use(new Engine.Randomness.XorShiftRandom(7));
        using var run = new MenuRun();
        run.Host.StepSeconds(3f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Host.Step(120);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120.0;

        Assert.Equal(0.0, perFrame);
    }

    public static TheoryData<string, int, bool> MiningCases => new()
    {
        // Where the measured frames begin: the Vrasker mined for, its trophies (its best too), and whether the count gains a
        // digit and the pass levels up while measuring.
        { "QuennaName", 100, false },
        // The top rank, above a thousand trophies: the count is the widest text the counter has shown.
        { "QuennaName", 1500, false },
        // From no trophies on another Vrasker, selected just before: ranks are reached while measuring.
        { "SprigName", 0, false },
        // Just below a thousand trophies and near the end of the first pass level: four digits and two level-ups while measuring.
        { "QuennaName", 990, true },
    };

    [Theory]
    [MemberData(nameof(MiningCases))]
    public void MiningEveryFrameAllocatesNothingOnceEveryCoinHasFlown(string measured, int trophies, bool climbing)
    {
        // The road's Vrasker is reached and the pass is at its top level while the coins first fly, so no unlock or reward opens a window;
        // a random of its own keeps the mined amounts the same whatever other tests draw.
        using var random = Engine.Randomness.GlobalRandom.Use(new Engine.Randomness.XorShiftRandom(1));
        using var saving = new SavingScope();
        using var content = climbing ? LongPassContent() : null;
        saving.Store.Save(new PlayerData
        {
            Nickname = "Kai",
            SelectedVraskerNameKey = "QuennaName",
            Pass = new PassInfo(0, 5),
            UnlockedVraskers =
            [
                new UnlockedVraskerData("QuennaName") { MaxReachedTrophiesAmount = trophies, ActualTrophiesAmount = trophies },
                new UnlockedVraskerData("BrumbleName"),
                new UnlockedVraskerData("SprigName"),
            ],
        });
        using var run = new MenuRun(saving, content: content?.Path);
        var mining = run.Get<Engine.UI.Button>("Canvas/Menu/MiningButton");
        var builds = run.Scene.GetSystem<Engine.UI.UISystem>()!.StructureBuilds;
        var warmUp = measured == "QuennaName" ? 600 : 300;
        for (var i = 0; i < warmUp; i++)
        {
            mining.Press();
            run.Host.Step();
        }

        if (measured != "QuennaName") run.Player.SelectVrasker(measured);
        if (climbing)
        {
            // Back below a thousand and near the first level's end; the counters settle before measuring.
            run.Player.SelectedVrasker.ActualTrophiesAmount = trophies;
            run.Player.Pass = new PassInfo(LongPassFirstTarget - 2, 1);
            run.Settle();
        }

        run.Host.Step();
        var rank = run.Text(RankText);
        var reward = run.Text(PassRewardText);
        var trophiesBefore = run.Text(TrophiesText);
        var before = GC.GetAllocatedBytesForCurrentThread();
        const int frames = 120;
        for (var i = 0; i < frames; i++)
        {
            mining.Press();
            run.Host.Step();
        }

        Assert.Equal(0.0, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
        Assert.Equal(builds, run.Scene.GetSystem<Engine.UI.UISystem>()!.StructureBuilds);
        if (measured != "QuennaName") Assert.NotEqual(rank, run.Text(RankText));
        if (!climbing) return;
        Assert.True(run.Player.Pass.PassLevel >= 3, $"The pass reached level {run.Player.Pass.PassLevel} only.");
        Assert.NotEqual(reward, run.Text(PassRewardText));
        // The count, still counting up to the trophies won, has gained its fourth digit.
        Assert.Matches(@"^\d{4}/", run.Text(TrophiesText));
        Assert.DoesNotMatch(@"^\d{4}/", trophiesBefore);
    }

    private const string RankText = "Canvas/Menu/RankCounter/Badge/Rank/Text";
    private const string PassRewardText = "Canvas/Menu/PassPanel/PassReward";
    private const string TrophiesText = "Canvas/Menu/RankCounter/Trophies/Count";
    private const int LongPassFirstTarget = 20;

    /// <summary>The scene content with a pass whose first two levels give coins and gems (no window opens) and whose third is long.</summary>
    private static TempDirectory LongPassContent()
    {
        var content = new TempDirectory();
        SceneContent.CopyTo(content.Path);
        File.WriteAllText(Path.Combine(content.Path, "scene", "PassConfig.json"), $$"""
            {
              "$type": "Cratelore.VraskPass.PassConfig",
              "_targetTokensSets": [{{LongPassFirstTarget}}, 30, 100000, 100000],
              "_levelRewards": [{ "_kind": "Coins", "_amount": 7 }, { "_kind": "Gems", "_amount": 3 }, { "_kind": "Gems", "_amount": 5 }]
            }
            """);
        return content;
    }
}
