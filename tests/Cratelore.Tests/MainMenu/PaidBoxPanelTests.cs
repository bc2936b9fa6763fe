/*
 * Places a single price panel on a bare canvas, with small configs made for the test, and moves
 * the coin and gem balances past the price of 50 and back. The panel's references are filled in
 * before the scene starts; its text and colour are then read after each change. Destroying the
 * panel comes last and must freeze the colour.
 */
using Cratelore.Boxes;
using Cratelore.Boxes.UI;
using Cratelore.Global.Currency;
using Cratelore.Tests.Support;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Tests.MainMenu;

/// <summary>One price panel on its own: which balance it follows, and that it stops following when destroyed.</summary>
public sealed class PaidBoxPanelTests
{
    /// <summary>
    /// The Colours asset below sets no values, so these two have to agree with the defaults of
    /// PaidBoxPanelConfig.
    /// </summary>
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color White = new(1, 1, 1, 1);

    [Theory]
    [InlineData(CurrencyType.Coins, true, false)]
    [InlineData(CurrencyType.Gems, false, true)]
    [InlineData(CurrencyType.PowerPoints, false, false)]
    public void ThePriceColourFollowsOnlyTheBalanceOfItsCurrency(CurrencyType currency, bool followsCoins, bool followsGems)
    {
        using var saving = new SavingScope();
        using var content = new TestContent();
        // Assets refer to one another by name: Icons lists Icon, whose type is the currency under
        // test.
        content.Asset("Colours", typeof(PaidBoxPanelConfig))
            .Asset("Icon", typeof(CurrencyConfig), ("_type", currency.ToString()))
            .Asset("Icons", typeof(CurrencyConfigsHolder), ("_configs", new[] { "Icon" }))
            .Asset("Box", typeof(PaidBoxConfig), ("_price", 50), ("_currency", currency.ToString()));
        using var log = Log.Capture(out var sink, LogLevel.Error);
        var scene = new Engine.Core.Scene(application: saving.Application);
        var canvas = UIFactory.CreateCanvas(scene, "Canvas").SceneObject;
        var panel = canvas.AddComponent<PaidBoxPanel>();
        // Created empty, so the "50" expected after the start can only have been written by the
        // panel.
        panel._priceText = UIFactory.CreateText(canvas, "Price", "", 40);
        panel._currencyIcon = UIFactory.CreateImage(canvas, "Icon", Color.White);
        panel._panelConfig = content.Load<PaidBoxPanelConfig>("Colours");
        panel._boxConfig = content.Load<PaidBoxConfig>("Box");
        panel._currencyConfigsHolder = content.Load<CurrencyConfigsHolder>("Icons");
        var player = Cratelore.Global.SavingSystem.PlayerDataSavingSystem.ValidatableData;
        scene.Start();

        // Power points have no balance of their own: the player state answers the largest amount and logs why.
        var initial = currency == CurrencyType.PowerPoints ? White : Red;
        Assert.Equal(("50", initial), (panel._priceText.Text, panel._priceText.Color));
        Assert.Equal(currency == CurrencyType.PowerPoints ? 1 : 0, sink.Entries.Count);
        // 60 is above the price of 50. A coins panel turns white here, a gems panel only at the
        // next step, and a power points panel has been white since the start.
        player.Coins = 60;
        Assert.Equal(followsCoins ? White : initial, panel._priceText.Color);
        player.Gems = 60;
        Assert.Equal(followsCoins || followsGems ? White : initial, panel._priceText.Color);

        // Both balances then fall to 1, below the price, which would turn a coins or gems panel
        // red if it were still listening.
        scene.DestroyImmediate(panel);
        player.Coins = 1;
        player.Gems = 1;
        Assert.Equal(followsCoins || followsGems ? White : initial, panel._priceText.Color);
    }
}
