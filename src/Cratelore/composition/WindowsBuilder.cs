/*
 * Composes the window layer under a given canvas: a stretched root object carries the closer and
 * the holder, and a child canvas carries the two corner buttons. The static Build is the entry
 * point and wires these parts by assigning their fields directly. The instance it returns only
 * hands out the root, closer and holder, so that another builder, such as WelcomeBuilder, can hang
 * its window under the same root and use the same closer.
 */
using System.Numerics;
using Cratelore.Global.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The layer of windows above the menu: the closing canvas with its back and home buttons, the windows
/// closer and the windows holder. The menu's own windows join the holder as they are built.
/// </summary>
public sealed class WindowsBuilder
{
    private WindowsBuilder(SceneObject root, WindowsCloser closer, WindowsHolder holder)
    {
        Root = root;
        Closer = closer;
        Holder = holder;
    }

    public SceneObject Root { get; }

    public WindowsCloser Closer { get; }

    public WindowsHolder Holder { get; }

    public static WindowsBuilder Build(SceneObject canvas, MainSceneAssets assets)
    {
        var root = UIFactory.CreateRect(canvas, "Windows");
        root.Stretch();
        var closing = UIFactory.CreateRect(root.SceneObject, "ClosingCanvas");
        closing.Stretch();
        var back = CornerButton(closing.SceneObject, "BackButton", assets, "icons/close.png", MenuLayout.TopLeft, new Vector2(30, -30));
        var home = CornerButton(closing.SceneObject, "HomeButton", assets, "icons/collection.png", MenuLayout.TopRight, new Vector2(-30, -30));
        // Starts inactive, which hides both corner buttons with it; the closer receives this
        // object just below.
        closing.SceneObject.SetActive(false);

        var closer = root.SceneObject.AddComponent<WindowsCloser>();
        closer._closingCanvas = closing.SceneObject;
        closer._backButton = back;
        closer._homeButton = home;
        var holder = root.SceneObject.AddComponent<WindowsHolder>();
        var windows = new List<Window>();
        // The screens take the closer as an argument, so it is created and wired before them. The
        // holder gets an array made from the list, so a window added to the list after ToArray
        // would not reach it.
        windows.AddRange(VraskerScreensBuilder.Build(root.SceneObject, closer, assets));
        holder._windows = windows.ToArray();
        return new WindowsBuilder(root.SceneObject, closer, holder);
    }

    private static Button CornerButton(SceneObject parent, string name, MainSceneAssets assets, string icon, Vector2 corner, Vector2 position)
    {
        var button = MenuLayout.Button(parent, name, assets, "grey", corner, position, new Vector2(160, 140));
        MenuLayout.Picture(button.SceneObject, "Icon", assets.Sprite(icon), MenuLayout.Centre, new Vector2(0, 4), new Vector2(90, 90));
        return button;
    }
}
