/*
 * Composes the UI demo in a fresh scene, runs it for two seconds at 60 frames a second, and checks
 * the state it has reached: two windows open, the closing buttons shown, a counter and a slider
 * still moving, no errors logged. Then it presses Back and checks that the reward window, the last
 * in the opened list, is the one that closes.
 */
using Cratelore.Global.UI;
using Cratelore.Tests.Support;
using Cratelore.Global.UI.Demo;
using Cratelore.Global.UI.Effects;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Cratelore.Tests.UI;

public sealed class UiFrameworkDemoTests : IDisposable
{
    private readonly SavingScope _saving = new();
    [Fact]
    public void DemoShowsTheRewardOverTheCollectionWithBothCloseButtonsAndThingsInMotion()
    {
        using var capture = Log.Capture(out var log);
        var scene = new Scene();
        UiFrameworkDemo.Compose(scene, TestAssets.Assets);
        scene.Start();
        for (var i = 0; i < 120; i++) scene.Step(1 / 60f);

        var closer = scene.FindComponents<WindowsCloser>().Single();
        Assert.Equal(new[] { "CollectionWindow", "RewardWindow" }, closer.OpenedWindows.Select(w => w.Name));
        Assert.Equal(WindowsCloser.CloserState.Enabled, closer.State);
        Assert.True(scene.Find("UiFrameworkDemo/Windows/ClosingCanvas/Home")!.ActiveInHierarchy);
        Assert.Equal("ClosingCanvas", scene.Find("UiFrameworkDemo/Windows")!.Children[^1].Name);
        var coins = scene.FindComponents<TextCounter>().Single();
        Assert.True(coins.IsCounting);
        Assert.StartsWith("+", coins.TargetText!.Text);
        var slider = scene.FindComponents<SmoothSlider>().Single();
        Assert.True(slider.IsGliding);
        // The slider is still gliding after the 120 frames, so its value is checked against a
        // range and not one number.
        Assert.InRange(slider.Value, 0.4f, 0.8f);
        Assert.Equal(1f, scene.Find("RewardWindow")!.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Empty(log.Messages(LogLevel.Error));

        scene.Find("UiFrameworkDemo/Windows/ClosingCanvas/Back")!.GetComponent<Button>()!.Press();
        Assert.Equal(new[] { "CollectionWindow" }, closer.OpenedWindows.Select(w => w.Name));
    }

    public void Dispose() => _saving.Dispose();
}
