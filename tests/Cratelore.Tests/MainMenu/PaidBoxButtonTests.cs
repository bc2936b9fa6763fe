/*
 * Drives the box buttons of a running menu and checks balances, price colours and openings. The
 * main test walks one player from an empty balance to one short of the price and then to the exact
 * price, so its steps depend on their order. Openings are observed through the static event
 * Box.OnAnyOpened, which the tests leave again in a finally block. Snapshot and the subscribe
 * helpers serve the comparison before and after a press.
 */
using Cratelore.Boxes;
using Cratelore.Boxes.UI;
using System.Numerics;
using Cratelore.Global.Currency;
using Cratelore.Global.UI;
using Cratelore.Tests.Presentation;
using Engine.UI;

namespace Cratelore.Tests.MainMenu;

/// <summary>The paid box buttons of the main menu: refused while one short of the price, opened with it, the price colour following the balance.</summary>
public sealed class PaidBoxButtonTests
{
    [Theory]
    [InlineData("CoinsBoxButton", "CoinsBox")]
    [InlineData("GemsBoxButton", "GemsBox")]
    public void OneShortChangesNothingAndThePriceOpensIt(string buttonName, string boxName)
    {
        using var run = new MenuRun();
        var box = run.Database.Load<PaidBoxConfig>(boxName);
        var colours = run.Assets.PaidBoxPanel;
        var button = $"Canvas/Menu/BoxButtons/{buttonName}";
        var price = run.Get<TextLabel>($"{button}/Price/Amount");
        var icon = run.Get<Image>($"{button}/Price/CurrencyIcon");
        var openings = 0;
        void Count(Box opened)
        {
            // Only openings of the very config loaded above count, so another kind of box opened
            // along the way would not disturb the totals.
            if (ReferenceEquals(opened.Config, box)) openings++;
        }

        // The event is static and would keep the handler, and the run it captures, beyond this
        // test; hence the removal in the finally block.
        Box.OnAnyOpened += Count;
        try
        {
            Assert.Equal(box.Price.ToString(), price.Text);
            Assert.Same(run.Assets.CurrencyConfigs.GetConfig(box.Currency).Icon, icon.Sprite);
            Assert.Equal(colours.NotAvailablePriceColor, price.Color);

            // The balance starts at zero, so this leaves it exactly one short: with a price of 50
            // it stands at 49, and the single unit added later makes 50.
            run.Player.AddCurrencyAmount(box.Currency, box.Price - 1);
            Assert.Equal(colours.NotAvailablePriceColor, price.Color);
            // Taken after the top-up, so that any difference found after the press comes from the
            // press itself.
            var before = Snapshot(run);
            var answer = run.Get<RefusedPressAnswer>($"{button}/Price");
            run.Press(button);
            Assert.Equal(0, openings);
            Assert.Equal(before, Snapshot(run));
            Assert.True(answer.IsPlaying);
            // The refusal animation is sampled twice: 0.05 seconds on, the price is visibly
            // enlarged, and half a second later it has ended with the scale back at exactly one.
            run.Host.StepSeconds(0.05f);
            Assert.True(run.Get<RectTransform>($"{button}/Price").LocalScale.X > 1.03f);
            run.Host.StepSeconds(0.5f);
            Assert.False(answer.IsPlaying);
            Assert.Equal(Vector3.One, run.Get<RectTransform>($"{button}/Price").LocalScale);

            run.Player.AddCurrencyAmount(box.Currency, 1);
            Assert.Equal(colours.AvailablePriceColor, price.Color);
            var given = 0;
            var last = run.Player.GetCurrencyAmount(box.Currency);
            void Track(int now)
            {
                // Adds up the rises only, because the box may give back the currency it costs.
                // With a price of 50, a balance going 50, 0, 20 yields a given of 20.
                if (now > last) given += now - last;
                last = now;
            }

            Subscribe(run, box.Currency, Track);
            run.Press(button);
            Unsubscribe(run, box.Currency, Track);

            Assert.Equal(1, openings);
            Assert.False(answer.IsPlaying);
            // The player held exactly the price, so once it is paid, what is left must equal what
            // the box gave.
            Assert.Equal(given, run.Player.GetCurrencyAmount(box.Currency));
            // A box can give back as much as it cost, in which case the next one is affordable and
            // the colour stays the available one.
            Assert.Equal(given < box.Price ? colours.NotAvailablePriceColor : colours.AvailablePriceColor, price.Color);
            Assert.Equal(box.Price.ToString(), price.Text);
        }
        finally
        {
            Box.OnAnyOpened -= Count;
        }
    }

    [Fact]
    public void MiningRecoloursThePriceAtOnce()
    {
        using var run = new MenuRun();
        var price = run.Get<TextLabel>("Canvas/Menu/BoxButtons/CoinsBoxButton/Price/Amount");
        // One coin short, so a single mining press has to bring at least one coin and carry the
        // balance over the price.
        run.Player.Coins = run.Assets.CoinsBox.Price - 1;
        Assert.Equal(run.Assets.PaidBoxPanel.NotAvailablePriceColor, price.Color);
        run.Press("Canvas/Menu/MiningButton");
        Assert.Equal(run.Assets.PaidBoxPanel.AvailablePriceColor, price.Color);
    }

    [Fact]
    public void ADestroyedBinderNoLongerOpensItsBox()
    {
        using var run = new MenuRun();
        // Ten times the price rules out a lack of coins as the reason for an unchanged balance.
        // Press still asserts that the button accepts the press, so only the reaction to it is
        // gone.
        run.Player.Coins = 10 * run.Assets.CoinsBox.Price;
        run.Get<BoxButtonBinder>("Canvas/Menu/BoxButtons/CoinsBoxButton").Destroy();
        run.Host.Step();
        var coins = run.Player.Coins;
        run.Press("Canvas/Menu/BoxButtons/CoinsBoxButton");
        Assert.Equal(coins, run.Player.Coins);
    }

    [Fact]
    public void EveryBoxOpensManyTimesWithoutAComplaintInTheLog()
    {
        // Capturing starts before the run is built, so warnings from composing and starting the
        // scene count too.
        using var log = Engine.Diagnostics.Log.Capture(out var sink, Engine.Diagnostics.LogLevel.Warning);
        using var run = new MenuRun();
        var opened = new HashSet<BoxConfig>();
        void Note(Box box) => opened.Add(box.Config);
        Box.OnAnyOpened += Note;
        try
        {
            foreach (var button in new[] { "FreeBoxButton", "CoinsBoxButton", "GemsBoxButton" })
            {
                for (var i = 0; i < 20; i++)
                {
                    // Both balances are set back to the exact price each round, which keeps all 20
                    // presses affordable whatever the earlier boxes took or gave.
                    run.Player.Coins = run.Assets.CoinsBox.Price;
                    run.Player.Gems = run.Assets.GemsBox.Price;
                    run.Press($"Canvas/Menu/BoxButtons/{button}");
                    run.TapThrough();
                }
            }
        }
        finally
        {
            Box.OnAnyOpened -= Note;
        }

        // The first set must be contained in the second; other configs opened besides these three
        // are allowed.
        Assert.Superset(new HashSet<BoxConfig> { run.Assets.FreeBox, run.Assets.CoinsBox, run.Assets.GemsBox }, opened);
        Assert.Empty(sink.Entries);
    }

    private static string Snapshot(MenuRun run) =>
        $"{run.Player.Coins} {run.Player.Gems} {run.Player.Pass.PassTokens}/{run.Player.Pass.PassLevel} " +
        string.Join(",", run.Player.UnlockedVraskers.Values.Select(v => $"{v.NameKey}:{v.PowerPoints}:{v.PowerLevel}"));

    private static void Subscribe(MenuRun run, CurrencyType currency, Action<int> listener)
    {
        if (currency == CurrencyType.Coins) run.Player.OnCoinsValueChanged += listener;
        else run.Player.OnGemsValueChanged += listener;
    }

    private static void Unsubscribe(MenuRun run, CurrencyType currency, Action<int> listener)
    {
        // The choice of event must match the one in Subscribe. The method group makes a new
        // delegate here, yet removal works because delegates compare by target and method.
        if (currency == CurrencyType.Coins) run.Player.OnCoinsValueChanged -= listener;
        else run.Player.OnGemsValueChanged -= listener;
    }
}
