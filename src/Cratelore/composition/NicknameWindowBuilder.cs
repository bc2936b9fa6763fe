/*
 * Assembles the nickname window from the shared pieces of NicknameWindowsLayout, then hands the
 * window component its closer, button, field and canvas and registers it with the windows holder.
 */
using Cratelore.Global.UI;

namespace Cratelore.Composition;

/// <summary>The window in which the player changes the nickname, reached from the main menu's nickname button through the windows holder.</summary>
public static class NicknameWindowBuilder
{
    public const string WindowName = "NicknameWindow";
    public const float PanelHeight = 620;

    public static NicknameWindow Build(WindowsBuilder windows, MainSceneAssets assets)
    {
        var (canvas, windowObject, panel) = NicknameWindowsLayout.Canvas(windows, WindowName, assets, PanelHeight);
        // Offsets run down from the panel's top edge: the title covers 60 to 170, the field 210 to
        // 330 and the button 400 to 550, which leaves 70 of the 620 units free below.
        NicknameWindowsLayout.Text(panel, "Title", "NicknameWindowTitle", 72, -60, 110);
        var field = NicknameWindowsLayout.NicknameField(panel, assets, -210);
        var apply = NicknameWindowsLayout.Button(panel, "ApplyButton", assets, "green", "ApplyButtonCaption", -400, 150, 60);

        var window = windowObject.AddComponent<NicknameWindow>();
        window._windowsCloser = windows.Closer;
        window._applyButton = apply;
        window._nicknameInputField = field;
        window._nicknameCanvas = canvas;
        windows.Holder._windows = [.. windows.Holder._windows, window];
        return window;
    }
}
