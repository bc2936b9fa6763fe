/*
 * Lays out three box buttons in one row near the bottom of the menu and binds each to the provider
 * of the box it opens. Build makes the row, BoxButton makes a button with its picture and binder,
 * and PaidBox then hangs a price panel on the two paid ones. PaidBox works on the object BoxButton
 * returns, because it looks up the binder put there. The BoxesBuilder must already have built its
 * providers, since they are read here at once.
 */
using System.Numerics;
using Cratelore.Boxes;
using Cratelore.Boxes.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The row of box buttons above the mining button: the free box, then the boxes paid in coins and in
/// gems, each paid one with its price panel under the box picture.
/// </summary>
public static class BoxButtonsBuilder
{
    public const string FreeBoxButtonName = "FreeBoxButton";
    public const string CoinsBoxButtonName = "CoinsBoxButton";
    public const string GemsBoxButtonName = "GemsBoxButton";

    /// <summary>
    /// Three buttons of 320 take 960 of the row's width; the height of 300 is also the row's, so a
    /// change here resizes both.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(320, 300);

    public static void Build(SceneObject menu, MainSceneAssets assets, BoxesBuilder boxes)
    {
        var row = MenuLayout.Rect(menu, "BoxButtons", MenuLayout.Bottom, new Vector2(0, 300), new Vector2(MenuLayout.ReferenceWidth - 60, ButtonSize.Y));
        BoxButton(row.SceneObject, FreeBoxButtonName, assets, "boxes/free_closed.png", "blue", MenuLayout.Left, boxes.FreeBox);
        PaidBox(BoxButton(row.SceneObject, CoinsBoxButtonName, assets, "boxes/coins_closed.png", "orange", MenuLayout.Centre, boxes.CoinsBox), assets, assets.CoinsBox);
        PaidBox(BoxButton(row.SceneObject, GemsBoxButtonName, assets, "boxes/gems_closed.png", "purple", MenuLayout.Right, boxes.GemsBox), assets, assets.GemsBox);
    }

    private static SceneObject BoxButton(SceneObject row, string name, MainSceneAssets assets, string picture, string colour, Vector2 anchor, BoxProvider provider)
    {
        var button = MenuLayout.Button(row, name, assets, colour, anchor, Vector2.Zero, ButtonSize);
        // An icon named by the box's config wins; a provider without a config, or a config without
        // an icon, falls back to the default picture.
        var sprite = provider.Config?.Icon ?? assets.Sprite(picture);
        MenuLayout.Picture(button.SceneObject, "Box", sprite, MenuLayout.Top, new Vector2(0, -6), new Vector2(200, 200));
        var binder = button.SceneObject.AddComponent<BoxButtonBinder>();
        binder._boxButton = button;
        binder._boxProvider = provider;
        return button.SceneObject;
    }

    private static void PaidBox(SceneObject button, MainSceneAssets assets, PaidBoxConfig config)
    {
        var price = MenuLayout.Sliced(button, "Price", assets.Sprite("ui/panel.png"), MenuLayout.Paper, MenuLayout.Bottom, new Vector2(0, 30), new Vector2(250, 84));
        // A press on the price must reach the button under it, so the panel takes no raycasts.
        price.RaycastTarget = false;
        var icon = MenuLayout.Picture(price.SceneObject, "CurrencyIcon", null, MenuLayout.Left, new Vector2(-16, 0), new Vector2(84, 84));
        var text = MenuLayout.Label(price.SceneObject, "Amount", 52, TextAlignment.Center, MenuLayout.Right, new Vector2(-14, 0), new Vector2(170, 70));
        var panel = price.SceneObject.AddComponent<PaidBoxPanel>();
        panel._priceText = text;
        panel._currencyIcon = icon;
        panel._panelConfig = assets.PaidBoxPanel;
        panel._boxConfig = config;
        panel._currencyConfigsHolder = assets.CurrencyConfigs;
        // The binder is there because BoxButton added it; on an object without one the lookup
        // gives null and this assignment throws.
        button.GetComponent<BoxButtonBinder>()!._refusedPressAnswer = RefusedPressAnswerBuilder.Attach(price.SceneObject, assets);
    }
}
