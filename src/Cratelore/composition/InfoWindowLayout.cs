using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The frame of the menu's information windows (odds, trophy road, pass): a dark backdrop that takes the taps
/// meant for the menu, a panel below the back and home buttons and the title at its top.
/// </summary>
public static class InfoWindowLayout
{
    public const float PanelTop = 190;
    public const float PanelSide = 36;
    public const float PanelBottom = 60;
    public const float TitleHeight = 110;

    public static readonly Engine.Maths.Color Night = Engine.Maths.Color.FromRgba32(0x0E1130F0);

    /// <summary>Builds the frame, inactive; returns its root, its panel and the title label.</summary>
    public static (SceneObject Root, SceneObject Panel, TextLabel Title) Frame(SceneObject windows, string name, MainSceneAssets assets)
    {
        var rect = UIFactory.CreateRect(windows, name);
        rect.Stretch();
        var root = rect.SceneObject;
        var backdrop = UIFactory.CreateImage(root, "Backdrop", Night);
        backdrop.RectTransform.Stretch();
        var panel = UIFactory.CreateImage(root, "Panel", Engine.Maths.Color.White);
        panel.Sprite = assets.Sprite("ui/panel.png");
        panel.Type = ImageType.Sliced;
        panel.RectTransform.Stretch(PanelSide, PanelBottom, PanelSide, PanelTop);
        var title = MenuLayout.Label(panel.SceneObject, "Title", 64, TextAlignment.Center, MenuLayout.Top, new Vector2(0, -20), new Vector2(900, TitleHeight - 20));
        root.SetActive(false);
        return (root, panel.SceneObject, title);
    }

    /// <summary>A label of many lines across the panel, from <paramref name="top"/> down for <paramref name="height"/>.</summary>
    public static TextLabel Lines(SceneObject panel, string name, float fontSize, float top, float height, TextAlignment alignment = TextAlignment.TopLeft)
    {
        var label = MenuLayout.Label(panel, name, fontSize, alignment, MenuLayout.Top, new Vector2(0, -top), new Vector2(MenuLayout.ReferenceWidth - 2 * PanelSide - 80, height));
        label.WordWrap = true;
        return label;
    }

    /// <summary>A list that scrolls down through its rows, across the panel from <paramref name="top"/> to its bottom; returns the object the rows go under.</summary>
    public static SceneObject List(SceneObject panel, string name, float top)
    {
        var scroll = UIFactory.CreateScrollView(panel, name, Vector2.One, horizontal: false, Engine.Maths.Color.Clear, spacing: 14, padding: new Padding(24, 24, 10, 30));
        scroll.RectTransform.Stretch(10, 20, 10, top);
        scroll.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        var content = scroll.Content!.SceneObject;
        content.GetComponent<VerticalLayoutGroup>()!.ChildControlWidth = true;
        return content;
    }

    /// <summary>One row of a list: a shaded strip <paramref name="height"/> high.</summary>
    public static Image Row(SceneObject list, string name, float height)
    {
        var row = UIFactory.CreateImage(list, name, MenuLayout.Shade, new Vector2(900, height));
        row.RaycastTarget = false;
        return row;
    }
}
