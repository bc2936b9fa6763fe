using System.Numerics;
using Cratelore.Global.UI;
using Cratelore.Localization;
using Cratelore.Settings;
using Cratelore.Sound;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The settings: the player's choices read from their file beside the save, put into effect and stored on
/// change, the main menu's settings button (top right, below the pass) and the settings window it opens.
/// </summary>
public static class SettingsWindowBuilder
{
    public const string SettingsButtonName = "SettingsButton";
    public const string WindowName = "SettingsWindow";
    public const float PanelWidth = 940;
    public const float PanelHeight = 1060;
    private const float RowWidth = 800;
    private const float RowHeight = 120;

    public static GameSettings Build(Scene scene, SceneObject installers, SceneObject menu, SceneObject windows, MainSceneAssets assets, SoundEffects sounds)
    {
        var file = new SettingsFile(scene.Application.PersistentDataPath);
        var settings = file.Load();
        installers.AttachComponent(new SettingsInstaller(settings));
        var applier = scene.CreateObject("Settings").AddComponent<SettingsApplier>();
        applier._settings = settings;
        applier._file = file;
        applier._sounds = sounds;

        var open = MenuLayout.Button(menu, SettingsButtonName, assets, "grey", MenuLayout.TopRight, new Vector2(-30, -360), new Vector2(150, 140));
        MenuLayout.Picture(open.SceneObject, "Icon", assets.Sprite("icons/settings.png"), MenuLayout.Centre, new Vector2(0, 4), new Vector2(96, 96));

        var shade = UIFactory.CreateImage(windows, WindowName, MenuLayout.Shade.WithAlpha(0.7f));
        shade.RectTransform.Stretch();
        var panel = MenuLayout.Sliced(shade.SceneObject, "Panel", assets.Sprite("ui/panel.png"), Engine.Maths.Color.White, MenuLayout.Centre, Vector2.Zero,
            new Vector2(PanelWidth, PanelHeight)).SceneObject;
        Text(panel, "Title", "SettingsTitle", 72, -60, 110);
        Text(panel, "LanguageTitle", "SettingsLanguage", 52, -170, 70);
        string[] languages = ["SettingsLanguageSystem", "SettingsLanguageEnglish", "SettingsLanguageRussian"];
        var languageButtons = new Button[languages.Length];
        for (var i = 0; i < languages.Length; i++)
        {
            var name = ((LanguageChoice)i).ToString() + "LanguageButton";
            languageButtons[i] = Row(panel, name, assets, "blue", (i - 1) * 270, -275, 250, 40, languages[i]);
        }

        var quieter = Row(panel, "QuieterButton", assets, "grey", -320, -430, 160, 72, null, "-");
        var louder = Row(panel, "LouderButton", assets, "grey", 320, -430, 160, 72, null, "+");
        var volume = MenuLayout.Label(panel, "VolumeText", 52, TextAlignment.Center, MenuLayout.Top, new Vector2(0, -430), new Vector2(440, RowHeight));
        volume.RaycastTarget = false;
        var mute = Row(panel, "MuteButton", assets, "green", 0, -590, RowWidth, 52, null);
        var motion = Row(panel, "ReducedMotionButton", assets, "green", 0, -750, RowWidth, 52, null);
        var fullscreen = Row(panel, "FullscreenButton", assets, "green", 0, -910, RowWidth, 52, null);

        var window = shade.SceneObject.AddComponent<SettingsWindow>();
        window._windowsCloser = MainSceneLayout.Get<WindowsCloser>(windows);
        window._settings = settings;
        window._openButton = open;
        window._languageButtons = languageButtons;
        window._quieterButton = quieter;
        window._louderButton = louder;
        window._volumeText = volume;
        window._muteButton = mute;
        window._motionButton = motion;
        window._fullscreenButton = fullscreen;
        var holder = MainSceneLayout.Get<WindowsHolder>(windows);
        holder._windows = [.. holder._windows, window];
        shade.SceneObject.SetActive(false);
        return settings;
    }

    private static void Text(SceneObject parent, string name, string key, float fontSize, float y, float height)
    {
        var label = MenuLayout.Label(parent, name, fontSize, TextAlignment.Center, MenuLayout.Top, new Vector2(0, y), new Vector2(RowWidth, height));
        label.RaycastTarget = false;
        label.SceneObject.AttachComponent(new LocalizableText(new TextFragment(key, id: "text")));
    }

    /// <summary>A button of the panel with a caption: translated when a key is given, else set by the window (or fixed).</summary>
    private static Button Row(SceneObject panel, string name, MainSceneAssets assets, string colour, float x, float y, float width, float fontSize, string? key, string? text = null)
    {
        var button = MenuLayout.Button(panel, name, assets, colour, MenuLayout.Top, new Vector2(x, y), new Vector2(width, RowHeight));
        var caption = MenuLayout.Label(button.SceneObject, "Caption", fontSize, TextAlignment.Center, MenuLayout.Centre, new Vector2(0, 4), new Vector2(width - 30, RowHeight - 20));
        caption.RaycastTarget = false;
        caption.SceneObject.AddComponent<ShrinkingText>()._label = caption;
        if (key != null) caption.SceneObject.AttachComponent(new LocalizableText(new TextFragment(key, id: "text")));
        else if (text != null) caption.Text = text;
        return button;
    }
}
