/*
 * Builds the collection button with its icon and a badge at its top right corner. The badge's
 * label is handed to a NotificationCircle, through which the count is shown. Build adds no click
 * listener and returns the button, so its caller decides what a press does.
 */
using System.Numerics;
using Cratelore.Global.Notifications.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>The Vrasker collection button at the bottom left, with the badge counting the Vraskers that are new or can be upgraded.</summary>
public static class CollectionButtonBuilder
{
    public const string VraskersButtonName = "VraskersButton";

    public static Button Build(SceneObject menu, MainSceneAssets assets)
    {
        var button = MenuLayout.Button(menu, VraskersButtonName, assets, "yellow", MenuLayout.BottomLeft, new Vector2(30, 40), new Vector2(250, 220));
        MenuLayout.Picture(button.SceneObject, "Icon", assets.Sprite("icons/collection.png"), MenuLayout.Centre, new Vector2(0, 6), new Vector2(140, 140));
        var badge = MenuLayout.Picture(button.SceneObject, "NotificationCircle", assets.Sprite("ui/notification_circle.png"), MenuLayout.TopRight, new Vector2(24, 24), new Vector2(96, 96));
        var amount = MenuLayout.Label(badge.SceneObject, "Amount", 48, TextAlignment.Center, MenuLayout.Centre, new Vector2(0, 2), new Vector2(96, 70));
        // The label is a child of the circle, so deactivating the circle takes the number away
        // with it.
        badge.SceneObject.AddComponent<NotificationCircle>()._amountText = amount;
        return button;
    }
}
