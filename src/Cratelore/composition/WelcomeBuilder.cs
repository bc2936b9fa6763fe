using Cratelore.Welcome;

namespace Cratelore.Composition;

/// <summary>The welcome window of a first start, over everything else, and the opener that shows it until a nickname is stored.</summary>
public static class WelcomeBuilder
{
    public const string WindowName = "WelcomeWindow";
    public const float PanelHeight = 1140;

    public static WelcomeWindow Build(WindowsBuilder windows, MainSceneAssets assets)
    {
        var (canvas, windowObject, panel) = NicknameWindowsLayout.Canvas(windows, WindowName, assets, PanelHeight);
        NicknameWindowsLayout.Text(panel, "Title", "WelcomeWindowTitle", 80, -60, 110);
        NicknameWindowsLayout.Text(panel, "Text", "WelcomeText", 40, -185, 140, wrap: true);
        var field = NicknameWindowsLayout.NicknameField(panel, assets, -350);
        NicknameWindowsLayout.Text(panel, "AnalyticsConsent", "AnalyticsConsentText", 36, -515, 200, wrap: true);
        var withAnalytics = NicknameWindowsLayout.Button(panel, "ContinueButton", assets, "green", "ContinueButtonCaption", -780, 150, 60);
        var withoutAnalytics = NicknameWindowsLayout.Button(panel, "ContinueNoDataCollectionButton", assets, "grey", "ContinueNoDataCollectionButtonCaption", -970, 120, 44);

        var window = windowObject.AddComponent<WelcomeWindow>();
        window._windowsCloser = windows.Closer;
        // The player leaves it only with a nickname, never by the back or home button.
        window._isSelfClosable = false;
        window._continueButton = withAnalytics;
        window._continueNoDataCollectionButton = withoutAnalytics;
        window._nicknameInputField = field;
        window._welcomeCanvas = canvas;

        windows.Root.CreateChild("WelcomeWindowOpener").AddComponent<WelcomeWindowOpener>()._welcomeWindow = window;
        return window;
    }
}
