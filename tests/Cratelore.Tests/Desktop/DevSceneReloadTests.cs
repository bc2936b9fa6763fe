/*
 * Exercises DevSceneReload on a running headless scene whose content is a private copy, so that
 * layouts can be edited on disk between composing and reloading. The constructor starts a scene
 * through Compose, and the reloader gets the same method to build the next one. Tests open windows
 * by pressing buttons in the old scene, call Reload, then drive the returned scene with Step,
 * because the host still holds the old one.
 */
using Cratelore.Desktop;
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Cratelore.Tests.Desktop;

/// <summary>
/// The tests go through PlayerDataSavingSystem, which is static, so each instance holds a
/// SavingScope until Dispose.
/// </summary>
public sealed class DevSceneReloadTests : IDisposable
{
    private const string ListTitle = "Canvas/Windows/VraskersListWindow/ListCanvas/Title";
    private const string WindowName = "Canvas/Windows/VraskerWindow/Canvas/NamePanel/Name";

    private readonly SavingScope _saving = new();
    private readonly TempDirectory _content = new();
    private readonly InputState _input = new();
    private readonly HeadlessHost _host;
    private readonly DevSceneReload _reload;

    public DevSceneReloadTests()
    {
        // The copy must exist before the first Compose, which reads its layouts from there.
        SceneContent.CopyTo(_content.Path);

        _reload = new DevSceneReload(Compose);
        _host = new HeadlessHost(Compose().Scene, _input, _saving.Application);
        _host.Start();
        _host.Step();
        PlayerDataSavingSystem.ValidatableData.Nickname = "Tester";
    }

    /// <summary>
    /// The host quits first, while the content folder and the saving scope that its scene was built
    /// on still exist.
    /// </summary>
    public void Dispose()
    {
        _host.Quit();
        _content.Dispose();
        _saving.Dispose();
    }

    /// <summary>
    /// Each call makes a new AssetDatabase over the same folder, so a reload reads the edited
    /// files. Input and application are shared by the old and the new scene.
    /// </summary>
    private (Scene Scene, AssetDatabase Assets) Compose()
    {
        var scene = new Scene(_input, _saving.Application);
        var assets = new AssetDatabase(_content.Path, typeof(MainScene).Assembly, typeof(Scene).Assembly);
        MainScene.Compose(scene, assets);
        return (scene, assets);
    }

    private void EditLayout(string relative, string from, string to)
    {
        var path = Path.Combine(_content.Path, "layouts", relative);
        var text = File.ReadAllText(path);
        // Replace returns the text unchanged when it finds nothing, so without this check a
        // reworded layout would turn the edit into a silent no-op.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));
    }

    [Fact]
    public void TheReloadedSceneShowsTheEditedLayoutWithTheSameRecordAndTheSameWindowsOpen()
    {
        var record = PlayerDataSavingSystem.ValidatableData;
        record.Coins = 1234;
        var old = _host.Scene;
        old.Find("Canvas/Menu/VraskersButton")!.GetComponent<Button>()!.Press();
        _host.Step();
        var firstButton = old.Find("Canvas/Windows/VraskersListWindow/ListCanvas/Roster/Viewport/Content/UnlockedVraskers")!.Children[0];
        firstButton.GetComponent<Button>()!.Press();
        _host.StepSeconds(1);
        // The name is noted before the reload, so the test does not depend on which Vrasker comes
        // first in the list.
        var shownName = old.Find(WindowName)!.GetComponent<TextLabel>()!.Text;
        EditLayout("vraskers/VraskersListWindow.json", "\"FontSize\": 72", "\"FontSize\": 70");

        var next = _reload.Reload(old)!;
        Step(next, 1);

        // Same compares references: the reload must keep the very record object, not load an equal
        // one.
        Assert.Same(record, PlayerDataSavingSystem.ValidatableData);
        Assert.Equal(1234, record.Coins);
        Assert.Equal(70, next.Find(ListTitle)!.GetComponent<TextLabel>()!.FontSize);
        Assert.True(next.Find("Canvas/Windows/VraskersListWindow")!.ActiveSelf);
        Assert.True(next.Find("Canvas/Windows/VraskerWindow")!.ActiveSelf);
        Assert.Equal(shownName, next.Find(WindowName)!.GetComponent<TextLabel>()!.Text);
        next.End();
    }

    [Fact]
    public void TheOddsWindowOpensAgainOnTheSameBox()
    {
        var old = _host.Scene;
        old.Find("Canvas/Menu/BoxButtons/GemsBoxButton/GemsBoxOddsButton")!.GetComponent<Button>()!.Press();
        _host.Step();

        var next = _reload.Reload(old)!;
        Step(next, 0.1f);

        var window = next.Find("Canvas/Windows/BoxOddsWindow")!;
        Assert.True(window.ActiveSelf);
        // An open window is not enough: it must also have been given its box again, which the
        // title then confirms.
        Assert.Equal("GemsBox", window.GetComponent<Cratelore.Boxes.UI.BoxOddsWindow>()!.Box?.Name);
        Assert.Equal("Gem Box", next.Find("Canvas/Windows/BoxOddsWindow/Panel/Title")!.GetComponent<TextLabel>()!.Text);
        next.End();
    }

    [Fact]
    public void ALayoutMistakeIsLoggedAndTheRunningSceneGoesOn()
    {
        EditLayout("menu/TopBar.json", "\"$type\": \"NicknamePanel\"", "\"$type\": \"NicknamePanels\"");
        using var capture = Log.Capture(out var log, LogLevel.Error);

        // A failed reload returns null in place of a scene, and the old scene must be left
        // undestroyed.
        Assert.Null(_reload.Reload(_host.Scene));

        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("layouts/menu/TopBar.json", error);
        Assert.Contains("NicknamePanels", error);
        Assert.False(_host.Scene.Find("Canvas")!.IsDestroyed);
    }

    /// <summary>
    /// Advances a reloaded scene at 60 steps a second, about 60 calls for one second, with the
    /// tween runner set to that scene while it steps.
    /// </summary>
    private static void Step(Scene scene, float seconds)
    {
        using var tweens = Engine.Tweens.TweenRunner.Use(scene);
        for (var t = 0f; t < seconds; t += 1f / 60) scene.Step(1f / 60);
    }
}
