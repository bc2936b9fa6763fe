/*
 * Checks how the Back and Home buttons of a WindowsCloser follow the open windows, and that Escape
 * works through Back. The constructor builds both buttons on a closing canvas that starts hidden
 * and wires them to the closer before the scene starts; Window then adds hidden windows beside
 * that canvas and ties them to the same closer. Tests read the results from OpenedWindows, the
 * active flags and the buttons' listeners.
 */
using System.Numerics;
using Cratelore.Global.UI;
using Cratelore.Tests.Support;
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Tests.UI;

public sealed class WindowsCloserButtonsTests : IDisposable
{
    private readonly SavingScope _saving = new();
    private readonly InputState _input = new();
    private readonly Scene _scene;
    private readonly WindowsCloser _closer;
    private readonly Button _back;
    private readonly Button _home;
    private readonly SceneObject _canvas;

    public WindowsCloserButtonsTests()
    {
        _scene = new Scene(_input);
        var root = UIFactory.CreateCanvas(_scene, "Canvas").SceneObject;
        _canvas = UIFactory.CreateRect(root, "ClosingCanvas").SceneObject;
        _back = UIFactory.CreateButton(_canvas, "Back", "<", new Vector2(100, 100), Color.White, Color.Black, 40);
        _home = UIFactory.CreateButton(_canvas, "Home", "H", new Vector2(100, 100), Color.White, Color.Black, 40);
        _canvas.SetActive(false);
        // The closer sits on the root, not on the closing canvas, so it is not switched off
        // together with that canvas.
        _closer = root.AddComponent<WindowsCloser>();
        _closer._closingCanvas = _canvas;
        _closer._backButton = _back;
        _closer._homeButton = _home;
    }

    private T Window<T>(string name, bool selfClosable = true) where T : Window, new()
    {
        var window = UIFactory.CreateRect(_canvas.Parent!, name).SceneObject;
        window.SetActive(false);
        var component = window.AddComponent<T>();
        component._windowsCloser = _closer;
        component._isSelfClosable = selfClosable;
        return component;
    }

    /// <summary>
    /// The key is held for one scene step and let go before the next, so one call counts as one
    /// press.
    /// </summary>
    private void Press(Key key)
    {
        _input.PressKey(key);
        _scene.Step(0.1f);
        _input.ReleaseKey(key);
        _input.BeginFrame();
    }

    [Fact]
    public void ButtonsFollowTheStateAndCloseTheTopOrEveryWindow()
    {
        var entry = Window<ShopWindow>("Entry", selfClosable: false);
        var list = Window<ListWindow>("List");
        var settings = Window<SettingsWindow>("Settings");
        _scene.Start();

        entry.Open();
        list.Open();
        Assert.True(_back.SceneObject.ActiveSelf);
        Assert.False(_home.SceneObject.ActiveSelf);

        entry.Close();
        settings.Open();
        // Two windows are open here, as in the earlier check; the difference is that Entry, which
        // is not self-closable, has given way to one that is.
        Assert.True(_home.SceneObject.ActiveSelf);

        _back.Press();
        Assert.Equal(new Window[] { list }, _closer.OpenedWindows);
        settings.Open();
        _home.Press();
        Assert.Empty(_closer.OpenedWindows);
        Assert.False(_canvas.ActiveSelf);
    }

    [Fact]
    public void EscapeActsAsTheBackButtonOnlyWhileItIsShown()
    {
        var entry = Window<ShopWindow>("Entry", selfClosable: false);
        var list = Window<ListWindow>("List");
        _scene.Start();
        var clicks = 0;
        _back.OnClick.AddListener(() => clicks++);

        entry.Open();
        Press(Key.Escape);
        Assert.Equal(new Window[] { entry }, _closer.OpenedWindows);

        list.Open();
        Press(Key.Escape);
        Assert.Equal(new Window[] { entry }, _closer.OpenedWindows);
        // The listener counts clicks on Back, so 1 means that the second Escape went through the
        // button and the first, with just Entry open, did not.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void DestroyedCloserLetsGoOfItsButtons()
    {
        _scene.Start();
        Assert.Equal(1, _back.OnClick.ListenerCount);
        // DestroyImmediate removes the component without waiting for a frame, so the listener
        // counts can be read straight after it.
        _scene.DestroyImmediate(_closer);
        Assert.Equal(0, _back.OnClick.ListenerCount);
        Assert.Equal(0, _home.OnClick.ListenerCount);
    }

    public void Dispose() => _saving.Dispose();
}
