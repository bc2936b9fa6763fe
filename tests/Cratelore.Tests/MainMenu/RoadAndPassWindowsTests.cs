/*
 * Opens the two windows by pressing their panels in the menu and compares the labels of single
 * rows with the player state set just before. That state is changed while the window is closed,
 * then the window is opened and read. The expected texts depend on the thresholds and rewards of
 * the scene content.
 */
using Cratelore.Tests.Presentation;
using Cratelore.VraskPass;

namespace Cratelore.Tests.MainMenu;

/// <summary>The trophy-road and pass windows of the scene content (Brumble at 100 trophies; five pass levels).</summary>
public sealed class RoadAndPassWindowsTests
{
    private const string Road = "Canvas/Windows/TrophyRoadWindow/Panel";
    private const string Pass = "Canvas/Windows/PassWindow/Panel";
    private const string RoadStep = Road + "/Road/Viewport/Content/Step1";
    /// <summary>
    /// A prefix only: the level number is appended, as in Level1 or Level5.
    /// </summary>
    private const string PassLevels = Pass + "/Levels/Viewport/Content/Level";

    [Fact]
    public void TheRankPanelOpensTheRoadWithItsStepLockedUntilTheTotalReachesIt()
    {
        using var run = new MenuRun();
        run.Welcome();
        // 40 is short of the threshold of 100, so the step keeps its lock and has an empty status.
        run.Player.SelectedVrasker.ActualTrophiesAmount = 40;
        run.Press("Canvas/Menu/RankCounter");
        Assert.Equal("Your trophies, all Vraskers together: 40\nNext Vrasker at 100", run.Text(Road + "/Summary"));
        Assert.Equal(("100", "Brumble", true, ""), (run.Text(RoadStep + "/Threshold"), run.Text(RoadStep + "/Name"),
            run.Object(RoadStep + "/Portrait/Lock").ActiveSelf, run.Text(RoadStep + "/Status")));
        run.Press("Canvas/Windows/ClosingCanvas/BackButton");

        run.Player.SelectedVrasker.ActualTrophiesAmount = 1200;
        // Passing 100 unlocks a Vrasker, which can open a window of its own; it is tapped away
        // before the counter is pressed again.
        run.TapThrough();
        run.Press("Canvas/Menu/RankCounter");
        Assert.Equal("Your trophies, all Vraskers together: 1,200\nEvery Vrasker of the road is yours", run.Text(Road + "/Summary"));
        Assert.Equal((false, "Reached"), (run.Object(RoadStep + "/Portrait/Lock").ActiveSelf, run.Text(RoadStep + "/Status")));
    }

    [Fact]
    public void ThePassPanelOpensTheLevelsWithTheirRewardsAndMarksThoseBehindThePlayer()
    {
        using var run = new MenuRun();
        run.Welcome();
        // Five tokens at level 2, so level 1 is done, level 2 is current and later ones have no
        // status. Level 5 is the last and shows a fixed text in place of a reward.
        run.Player.Pass = new PassInfo(5, 2);
        run.Press("Canvas/Menu/PassPanel");
        string[] Row(int level) => [run.Text($"{PassLevels}{level}/Level"), run.Text($"{PassLevels}{level}/Reward"), run.Text($"{PassLevels}{level}/Status")];
        Assert.Equal(["Level 1", "Coins ×7", "Done"], Row(1));
        Assert.Equal(["Level 2", "Gems ×3", "Now"], Row(2));
        Assert.Equal(["Level 3", "Free Box", ""], Row(3));
        Assert.Equal(["Level 5", "top level reached", ""], Row(5));
    }
}
