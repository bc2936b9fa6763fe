using System.Numerics;
using Cratelore.ResourcesMining;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>The mining button at the bottom and its four miners, which run in this order on every press: trophies, coins, gems, pass tokens.</summary>
public static class MiningButtonBuilder
{
    public const string MiningButtonName = "MiningButton";

    public static Button Build(SceneObject menu, MainSceneAssets assets)
    {
        var button = MenuLayout.Button(menu, MiningButtonName, assets, "green", MenuLayout.BottomRight, new Vector2(-30, 40), new Vector2(740, 220));
        MenuLayout.Picture(button.SceneObject, "Icon", assets.Sprite("icons/pickaxe.png"), MenuLayout.Centre, new Vector2(0, 6), new Vector2(150, 150));
        var miners = button.SceneObject.CreateChild("Miners");
        miners.AttachComponent(new TrophiesMiner(assets.TrophiesMiner, assets.UpgradeTable, button));
        miners.AttachComponent(new CoinsMiner(assets.CoinsMiner, button));
        miners.AttachComponent(new GemsMiner(assets.GemsMiner, button));
        miners.AttachComponent(new PassTokensMiner(assets.PassTokensMiner, assets.Pass, button));
        return button;
    }
}
