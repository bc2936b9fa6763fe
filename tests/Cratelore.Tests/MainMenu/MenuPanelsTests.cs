/*
 * Changes the player state in the running menu scene, by pressing buttons or by assigning to the
 * record, and reads back what the panels show. Numbers and bars may count towards their new
 * values, so a test calls Settle before it checks a final value. Checks made without Settle are
 * deliberate: they look at a value on its way or at a reaction that must be immediate. Tests about
 * stored data save a record through a SavingScope first and then open the menu on that same scope.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Global.UI;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Cratelore.VraskPass;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.UI;

namespace Cratelore.Tests.MainMenu;

/// <summary>The main menu's panels following the player state in the real scene.</summary>
public sealed class MenuPanelsTests
{
    private const string Rank = "Canvas/Menu/RankCounter";
    private const string Pass = "Canvas/Menu/PassPanel";

    [Fact]
    public void CountersShowTheStateOnceTheyHaveCounted()
    {
        using var run = new MenuRun();
        run.Press("Canvas/Menu/MiningButton", 15);
        run.Press("Canvas/Menu/BoxButtons/FreeBoxButton");
        // The counters are still moving after the presses, and reading them now would catch values
        // in between.
        run.Settle();

        var player = run.Player;
        var quenna = player.SelectedVrasker;
        var ranks = run.Assets.Ranks;
        // The text beside the bar shows the threshold of the rank after the current one, hence the
        // + 1.
        var next = ranks.GetRankInfoByRank(ranks.GetRank(quenna.ActualTrophiesAmount) + 1);
        Assert.Equal(player.Coins.ToString(), run.Text("Canvas/Menu/TopBar/CoinsPanel/Amount"));
        Assert.Equal(player.Gems.ToString(), run.Text("Canvas/Menu/TopBar/GemsPanel/Amount"));
        Assert.Equal($"{player.Pass.PassTokens}/{run.Assets.Pass.GetTargetTokens(player.Pass.PassLevel)}", run.Text($"{Pass}/Tokens"));
        Assert.Equal(player.Pass.PassLevel.ToString(), run.Text($"{Pass}/Level/Number/Text"));
        Assert.Equal($"{quenna.ActualTrophiesAmount}/{next.TrophiesRequired}", run.Text($"{Rank}/Trophies/Count"));
        // The badge goes by the best trophies ever reached, while the count above goes by the
        // actual ones. The two can differ after a loss.
        Assert.Equal(ranks.GetRank(quenna.MaxReachedTrophiesAmount).ToString(), run.Text($"{Rank}/Badge/Rank/Text"));
    }

    [Fact]
    public void TheCoinsTextCountsDownFromTheLastAmountShown()
    {
        using var run = new MenuRun();
        run.Player.Coins = 250;
        run.Settle();
        run.Player.Coins = 150;
        run.Host.Step();
        var during = int.Parse(run.Text("Canvas/Menu/TopBar/CoinsPanel/Amount"));
        // After one step the text must not have reached 150 yet. 250 is allowed, since a single
        // step may be too short to change the rounded number.
        Assert.InRange(during, 151, 250);
        run.Settle();
        Assert.Equal("150", run.Text("Canvas/Menu/TopBar/CoinsPanel/Amount"));
    }

    [Fact]
    public void LongNumbersShrinkToStayInsideTheirPanelsAndShortOnesGrowBack()
    {
        using var run = new MenuRun();
        string[] labels = ["Canvas/Menu/TopBar/CoinsPanel/Amount", "Canvas/Menu/TopBar/GemsPanel/Amount", $"{Rank}/Trophies/Count", $"{Pass}/Tokens"];
        // The sizes are taken before the long numbers arrive, as they are what the labels have to
        // return to.
        var fullSizes = labels.Select(path => run.Get<TextLabel>(path).FontSize).ToArray();
        run.Player.Coins = 2_000_000_000;
        run.Player.Gems = 2_000_000_000;
        run.Player.SelectedVrasker.ActualTrophiesAmount = 1_234_567;
        run.Player.Pass = run.Assets.Pass.GetValidInfo(new PassInfo(2_000_000_000, 5));
        run.Settle();
        foreach (var path in labels)
        {
            var label = run.Get<TextLabel>(path);
            // The lines are measured only after the layout is current, and the widest one may
            // exceed the label by half a pixel of rounding.
            label.EnsureLayout();
            Assert.True(label.Lines.ToArray().Max(line => line.Width) <= label.RectTransform.Size.X + 0.5f, $"\"{label.Text}\" runs out of \"{path}\".");
        }

        run.Player.Coins = 5;
        run.Player.SelectedVrasker.ActualTrophiesAmount = 5;
        run.Settle();
        // Coins and trophies are the two values made short again, so only labels 0 and 2 are
        // expected back at full size.
        Assert.Equal((fullSizes[0], fullSizes[2]), (run.Get<TextLabel>(labels[0]).FontSize, run.Get<TextLabel>(labels[2]).FontSize));
    }

    [Fact]
    public void TheBadgeKeepsTheBestRankWhileTheBarFollowsTheActualTrophies()
    {
        // Thresholds of the scene content: 0, 10, 20, 30, 40, 60, 80, 100, 120, 140.
        using var run = new MenuRun();
        var quenna = run.Player.SelectedVrasker;
        var bar = run.Get<Slider>($"{Rank}/Trophies/Bar");
        // Reaching 35 first sets the best rank to 4, because 30 is the fourth threshold. Falling
        // to 12 leaves that alone and moves the bar to rank 2, between 10 and 20: (12 - 10) / (20
        // - 10) = 0.2.
        quenna.ActualTrophiesAmount = 35;
        quenna.ActualTrophiesAmount = 12;
        run.Settle();
        Assert.Equal("4", run.Text($"{Rank}/Badge/Rank/Text"));
        Assert.Same(run.Assets.Ranks.GetRankInfoByRank(4).RankIcon, run.Get<Image>($"{Rank}/Badge").Sprite);
        Assert.Equal("12/20", run.Text($"{Rank}/Trophies/Count"));
        Assert.Equal(0.2f, bar.Value, 3);

        // Past the last threshold there is no next rank, so the target stays at 140 and the bar is
        // full, while the count still shows the true 1000.
        quenna.ActualTrophiesAmount = 1000;
        run.Settle();
        Assert.Equal(("10", "1000/140", 1f), (run.Text($"{Rank}/Badge/Rank/Text"), run.Text($"{Rank}/Trophies/Count"), bar.Value));
    }

    [Fact]
    public void TheCounterFollowsOnlyTheSelectedVrasker()
    {
        using var run = new MenuRun();
        var quenna = run.Player.SelectedVrasker;
        run.Player.UnlockVrasker(run.Assets.Catalog.GetData("MossbackName"));
        var mossback = run.Player.GetUnlockedVrasker("MossbackName");
        mossback.ActualTrophiesAmount = 25;
        run.Player.SelectVrasker("MossbackName");
        run.Settle();
        // 25 lies between the thresholds 20 and 30, which makes rank 3 with 30 as the target.
        Assert.Equal(("3", "25/30"), (run.Text($"{Rank}/Badge/Rank/Text"), run.Text($"{Rank}/Trophies/Count")));

        // Quenna is not selected now, so the gain must leave the panel alone. It shows up once she
        // is selected again: 90 is past 80, the seventh threshold, and aims for 100.
        quenna.ActualTrophiesAmount = 90;
        run.Settle();
        Assert.Equal(("3", "25/30"), (run.Text($"{Rank}/Badge/Rank/Text"), run.Text($"{Rank}/Trophies/Count")));
        mossback.ActualTrophiesAmount = 27;
        run.Settle();
        Assert.Equal("27/30", run.Text($"{Rank}/Trophies/Count"));
        run.Player.SelectVrasker("QuennaName");
        run.Settle();
        Assert.Equal(("7", "90/100"), (run.Text($"{Rank}/Badge/Rank/Text"), run.Text($"{Rank}/Trophies/Count")));
    }

    [Fact]
    public void RankUpsFireTheTriggerAndGainsWithinARankPlayTheCountingOnce()
    {
        using var run = new MenuRun();
        var animator = run.Get<Animator>(Rank);
        var quenna = run.Player.SelectedVrasker;
        // Lets the counting from the menu's opening run out, so that the flags below come from the
        // changes made here.
        run.Settle();
        // From 0 to 3 stays below the threshold of 10, so the rank is kept and the counting flag
        // is set at once, before any step.
        quenna.ActualTrophiesAmount = 3;
        Assert.True(animator.Enabled);
        Assert.True(animator.GetBool("TrophiesCount"));
        run.Settle();
        Assert.False(animator.GetBool("TrophiesCount"));

        // A loss does not play the counting, which is meant for gains within a rank.
        quenna.ActualTrophiesAmount = 1;
        Assert.False(animator.GetBool("TrophiesCount"));
        // 11 crosses the threshold of 10, so the rank-up trigger fires in place of the counting
        // flag. It is read before another step, while it is still set.
        quenna.ActualTrophiesAmount = 11;
        Assert.True(animator.IsTriggerSet("RankUp"));
        Assert.False(animator.GetBool("TrophiesCount"));
    }

    [Fact]
    public void ThePassPanelCarriesOverLevelsAndKeepsTokensAtTheLastLevel()
    {
        // Targets of the scene content: 20, 30, 40, 50, 60.
        using var run = new MenuRun();
        var animator = run.Get<Animator>(Pass);
        var bar = run.Get<Slider>($"{Pass}/Bar");
        Assert.False(animator.Enabled);
        // The tokens pay for one level after another: 65 - 20 = 45 reaches level 2 and 45 - 30 =
        // 15 reaches level 3, where the target is 40.
        run.Player.Pass = run.Assets.Pass.GetValidInfo(new PassInfo(65, 1));
        Assert.True(animator.Enabled);
        run.Settle();
        Assert.Equal(("15/40", "3"), (run.Text($"{Pass}/Tokens"), run.Text($"{Pass}/Level/Number/Text")));
        Assert.Equal(15f / 40f, bar.Value, 3);
        // The panel's animator runs only while there is something to count and is off again at
        // rest.
        Assert.False(animator.Enabled);

        // Level 5 is the last, so nothing is carried over. The record keeps all 400 tokens and
        // only the display is capped at 60/60.
        run.Player.Pass = run.Assets.Pass.GetValidInfo(new PassInfo(400, 5));
        run.Settle();
        Assert.Equal((400, 5), (run.Player.Pass.PassTokens, run.Player.Pass.PassLevel));
        Assert.Equal(("60/60", 1f), (run.Text($"{Pass}/Tokens"), bar.Value));
    }

    [Theory]
    [InlineData(30, 5, "30/60", 0.5f)]
    [InlineData(61, 5, "60/60", 1f)]
    [InlineData(500, 7, "60/60", 1f)] // a level past the table, from a damaged save
    public void AtTheLastLevelThePassShowsNoMoreThanItsTarget(int tokens, int level, string text, float progress)
    {
        // Targets of the scene content: 20, 30, 40, 50, 60.
        using var log = Log.Capture(out _);
        using var saving = new SavingScope();
        // Saved before the menu opens, so the values pass through loading as they would at a real
        // start. 30 of 60 gives a half-full bar, 61 is shown as 60, and level 7 uses the target of
        // the last level in the table.
        saving.Store.Save(new PlayerData { Pass = PassInfo.FromStored(tokens, level) });

        using var run = new MenuRun(saving);
        run.Settle();

        Assert.Equal((text, progress), (run.Text($"{Pass}/Tokens"), run.Get<Slider>($"{Pass}/Bar").Value));
    }

    [Fact]
    public void ASavedPassLevelBelowOneIsBroughtToLevelOneAndShowsTheFirstTarget()
    {
        // Targets of the scene content: 20, 30, 40, 50, 60.
        using var saving = new SavingScope();
        saving.Store.Save(new PlayerData { Pass = PassInfo.FromStored(5, 0) });

        using var run = new MenuRun(saving);
        run.Settle();
        Assert.Equal(("5/20", "1"), (run.Text($"{Pass}/Tokens"), run.Text($"{Pass}/Level/Number/Text")));
        // 5 + 10 = 15 stays below the first target of 20, so the level must still be 1. This shows
        // that the repaired level also works for later gains.
        run.Player.Pass = run.Assets.Pass.GetValidInfo(new PassInfo(run.Player.Pass.PassTokens + 10, run.Player.Pass.PassLevel));
        run.Settle();
        Assert.Equal(("15/20", "1"), (run.Text($"{Pass}/Tokens"), run.Text($"{Pass}/Level/Number/Text")));
    }

    [Fact]
    public void TheBadgeCountsNewVraskersAndTheModelFollowsTheSelectionWhileShown()
    {
        using var run = new MenuRun();
        var badge = "Canvas/Menu/VraskersButton/NotificationCircle/Amount";
        var model = run.Get<SpriteRenderer>("Canvas/Menu/VraskerModel");
        var catalog = run.Assets.Catalog;
        Assert.Equal("0", run.Text(badge));
        Assert.Same(catalog.GetData("QuennaName").Model, model.Sprite);

        run.Player.UnlockVrasker(catalog.GetData("MossbackName"));
        // The badge and the model's sprite react at once, so neither is preceded by Settle.
        Assert.Equal("1", run.Text(badge));
        run.Player.SelectVrasker("MossbackName");
        Assert.Same(catalog.GetData("MossbackName").Model, model.Sprite);

        // While hidden, the model ignores the new selection and keeps its old sprite. It has to
        // catch up when it is shown again, or it would display the wrong vrasker.
        model.SceneObject.SetActive(false);
        run.Player.SelectVrasker("QuennaName");
        Assert.Same(catalog.GetData("MossbackName").Model, model.Sprite);
        model.SceneObject.SetActive(true);
        Assert.Same(catalog.GetData("QuennaName").Model, model.Sprite);
    }

    [Fact]
    public void TheMenuButtonsAskTheRegistryForTheirWindows()
    {
        // The capture begins before the scene opens, so errors logged during its start fail the
        // test too.
        using var log = Log.Capture(out var sink, LogLevel.Error);
        using var run = new MenuRun();
        run.Press("Canvas/Menu/TopBar/NicknameButton");
        run.Press("Canvas/Menu/VraskersButton");
        Assert.True(run.Object("Canvas/Windows/NicknameWindowCanvas/NicknameWindow").ActiveInHierarchy);
        Assert.True(run.Object("Canvas/Windows/VraskersListWindow").ActiveSelf);
        Assert.Empty(sink.Messages(LogLevel.Error));
    }

    [Fact]
    public void ASaveNamingVraskersTheCatalogLacksStillShowsTheMenu()
    {
        using var saving = new SavingScope();
        // The saved selection and an unlocked entry both name a vrasker that the catalog does not
        // have.
        var record = new PlayerData { SelectedVraskerNameKey = "GoneName", Coins = 7 };
        record.UnlockedVraskers.Add(new UnlockedVraskerData("GoneName") { ActualTrophiesAmount = 50, MaxReachedTrophiesAmount = 50 });
        saving.Store.Save(record);

        using var run = new MenuRun(saving);
        run.Press("Canvas/Menu/MiningButton", 3);
        run.Settle();
        Assert.Equal("QuennaName", run.Player.SelectedVrasker.NameKey);
        Assert.Same(run.Assets.Catalog.GetData("QuennaName").Model, run.Get<SpriteRenderer>("Canvas/Menu/VraskerModel").Sprite);
        Assert.Equal(run.Player.Coins.ToString(), run.Text("Canvas/Menu/TopBar/CoinsPanel/Amount"));
        // The selection falls back to a known vrasker, but the unknown entry stays in the record,
        // so its trophies are not thrown away.
        Assert.True(run.Player.IsVraskerUnlocked("GoneName"));
    }
}
