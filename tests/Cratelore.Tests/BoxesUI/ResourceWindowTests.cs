/*
 * Opens the coin and gem windows with an amount and compares what they show with the configured
 * packs, then follows taps from one window into the next. Both windows are driven the same way,
 * through a built window, its config and a data provider that turns an amount into the data to
 * open with.
 */
using Cratelore.Boxes;
using Cratelore.Composition;
using Engine.UI;

namespace Cratelore.Tests.BoxesUI;

/// <summary>The coin and gem windows: the pack picture and rays for the amount, and the taps that finish and close them.</summary>
public sealed class ResourceWindowTests
{
    /// <summary>
    /// The rows stand on either side of a threshold: 199 coins still show pack 1 and 200 show pack
    /// 2, as 14 and 15 gems do. Zero coins still get pack 0 instead of no picture.
    /// </summary>
    [Theory]
    [InlineData("coins", 200, 2, true)]
    [InlineData("coins", 199, 1, false)]
    [InlineData("coins", 0, 0, false)]
    [InlineData("gems", 15, 2, true)]
    [InlineData("gems", 14, 1, false)]
    public void TheWindowShowsThePackOfTheAmountWithRaysFromTheBiggestOn(string resource, int amount, int pack, bool rays)
    {
        using var run = new PresentationRun();
        var built = resource == "coins" ? run.Windows.Coins : run.Windows.Gems;
        var packs = run.Assets.Load<ResourcePacksConfig>(resource == "coins" ? ResourceWindowBuilder.CoinPacksName : ResourceWindowBuilder.GemPacksName);

        built.Window.Open(built.Config, built.DataProvider.Get(amount));
        run.Host.StepSeconds(1);

        Assert.Same(packs.Packs[pack].IconSprite, run.Get<Image>(built.Window, "Canvas/Icon").Sprite);
        Assert.Equal(rays, run.Active(built.Window, "Canvas/Rays"));
        Assert.Equal(($"x{amount}", resource == "coins" ? "Coins" : "Gems"),
            (run.Text(built.Window, "Canvas/Amount"), run.Text(built.Window, "Canvas/Name")));
    }

    [Fact]
    public void ATapDuringThePopInFinishesItTheNextClosesAndTheOneThatOpensTheNextWindowSkipsNothingThere()
    {
        using var run = new PresentationRun();
        var (coins, gems) = (run.Windows.Coins, run.Windows.Gems);
        var closed = 0;
        // Opens the gem window from inside the coin window's closing, so the tap that closed the
        // one is still the current input when the other appears.
        coins.Window.OnClosed += () =>
        {
            closed++;
            gems.Window.Open(gems.Config, gems.DataProvider.Get(3));
        };

        coins.Window.Open(coins.Config, coins.DataProvider.Get(120));
        run.Host.StepSeconds(0.2f);
        run.Tap();
        // The first tap only completes the pop-in: the hint is up and the amount at full scale,
        // but nothing has closed.
        Assert.Equal((0, true), (closed, run.Active(coins.Window, "Canvas/TapHint")));
        Assert.Equal(1f, run.Get<RectTransform>(coins.Window, "Canvas/Amount").LocalScale.X);

        run.Tap();

        Assert.Equal((1, false), (closed, coins.Window.SceneObject.ActiveSelf));
        Assert.True(gems.Window.SceneObject.ActiveSelf);
        // Had the closing tap also reached the gem window, its pop-in would be finished and its
        // hint showing.
        Assert.False(run.Active(gems.Window, "Canvas/TapHint"));
    }
}
