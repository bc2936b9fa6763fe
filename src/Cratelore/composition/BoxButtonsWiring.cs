using Cratelore.Boxes;
using Cratelore.Boxes.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// Gives each box button of the menu's layout the box it opens, which lives outside the canvas, and the
/// box's own picture when its config names one.
/// </summary>
public static class BoxButtonsWiring
{
    public const string FreeBoxButtonName = "FreeBoxButton";
    public const string CoinsBoxButtonName = "CoinsBoxButton";
    public const string GemsBoxButtonName = "GemsBoxButton";
    public const string RowPath = "BoxButtons";

    public static void Wire(SceneObject menu, BoxesBuilder boxes)
    {
        var row = MainSceneLayout.Find(menu, RowPath);
        Wire(row, FreeBoxButtonName, boxes.FreeBox);
        Wire(row, CoinsBoxButtonName, boxes.CoinsBox);
        Wire(row, GemsBoxButtonName, boxes.GemsBox);
    }

    private static void Wire(SceneObject row, string name, BoxProvider provider)
    {
        var button = MainSceneLayout.Find(row, name);
        MainSceneLayout.Get<BoxButtonBinder>(button)._boxProvider = provider;
        if (provider.Config?.Icon is { } icon) MainSceneLayout.Get<Image>(MainSceneLayout.Find(button, "Box")).Sprite = icon;
    }
}
