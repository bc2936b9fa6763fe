using System.Numerics;
using Cratelore.Global.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>The top bar: the nickname button showing the player's nickname at the left, then the coins and the gems the player holds.</summary>
public static class TopBarBuilder
{
    public static readonly Vector2 CurrencyPanelSize = new(300, 120);
    public static readonly Vector2 NicknameButtonSize = new(380, 130);
    public const float Gap = 20;

    public static Button Build(SceneObject menu, MainSceneAssets assets)
    {
        var bar = MenuLayout.Rect(menu, "TopBar", MenuLayout.Top, new Vector2(0, -30), new Vector2(MenuLayout.ReferenceWidth - 60, 130));
        var nickname = MenuLayout.Button(bar.SceneObject, "NicknameButton", assets, "blue", MenuLayout.Left, Vector2.Zero, NicknameButtonSize);
        MenuLayout.Picture(nickname.SceneObject, "Icon", assets.Sprite("icons/edit.png"), MenuLayout.Left, new Vector2(18, 4), new Vector2(76, 76));
        // The coins icon overhangs the button's right end, so the name stops short of it.
        var name = MenuLayout.Label(nickname.SceneObject, "Nickname", 46, TextAlignment.Center, MenuLayout.Right, new Vector2(-34, 4), new Vector2(NicknameButtonSize.X - 144, 100));
        name.RaycastTarget = false;
        name.SceneObject.AddComponent<ShrinkingText>()._label = name;
        nickname.SceneObject.AddComponent<NicknamePanel>()._nicknameText = name;

        var coinsX = NicknameButtonSize.X + Gap;
        var coins = CurrencyPanel(bar.SceneObject, "CoinsPanel", assets, "currency/coins.png", new Vector2(coinsX, 0));
        coins.SceneObject.AddComponent<CoinsPanel>()._coinsTextCounter = MenuLayout.Counter(coins);
        var gems = CurrencyPanel(bar.SceneObject, "GemsPanel", assets, "currency/gems.png", new Vector2(coinsX + CurrencyPanelSize.X + Gap, 0));
        gems.SceneObject.AddComponent<GemsPanel>()._gemsTextCounter = MenuLayout.Counter(gems);
        return nickname;
    }

    /// <summary>A dark panel with the currency's icon over its left end; returns the amount label.</summary>
    private static TextLabel CurrencyPanel(SceneObject bar, string name, MainSceneAssets assets, string icon, Vector2 position)
    {
        var panel = MenuLayout.Sliced(bar, name, assets.Sprite("ui/panel.png"), Engine.Maths.Color.White, MenuLayout.Left, position, CurrencyPanelSize);
        panel.RaycastTarget = false;
        MenuLayout.Picture(panel.SceneObject, "Icon", assets.Sprite(icon), MenuLayout.Left, new Vector2(-14, 0), new Vector2(116, 116));
        return MenuLayout.Label(panel.SceneObject, "Amount", 60, TextAlignment.Center, MenuLayout.Right, new Vector2(-24, 0), new Vector2(CurrencyPanelSize.X - 130, 100));
    }
}
