/*
 * Checks the stack of open windows that WindowsCloser keeps, on a small scene built by hand. The
 * constructor makes the closer, a windows root and the closing canvas, and xUnit runs it afresh
 * for each test, so no stack carries over between them. Tests wire their windows first and start
 * the scene afterwards, then open and close windows and compare OpenedWindows, the canvas and the
 * active flags.
 */
using Cratelore.Global.UI;
using Cratelore.Tests.Support;
using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Tests.UI;

public sealed class WindowsCloserTests : IDisposable
{
    private readonly SavingScope _saving = new();
    private readonly Scene _scene = new();
    private readonly WindowsCloser _closer;
    private readonly SceneObject _canvas;
    private readonly SceneObject _windowsRoot;

    public WindowsCloserTests()
    {
        _closer = _scene.CreateObject("Closer").AddComponent<WindowsCloser>();
        _windowsRoot = _scene.CreateObject("Windows");
        // Made before any window, so it starts as the first sibling. Finding it last in the tests
        // below therefore shows that opening a window moved it.
        _canvas = _windowsRoot.CreateChild("ClosingCanvas", active: false);
        _closer._closingCanvas = _canvas;
    }

    /// <summary>
    /// Builds the window inactive, so that it stays hidden until opened, and wires it by hand to
    /// the closer. The selfClosable flag decides whether the closing canvas appears when this
    /// window is on top.
    /// </summary>
    private T AddWindow<T>(string name, bool selfClosable = true) where T : Window, new()
    {
        var window = _windowsRoot.CreateChild(name, active: false).AddComponent<T>();
        window._windowsCloser = _closer;
        window._isSelfClosable = selfClosable;
        return window;
    }

    [Fact]
    public void PlainWindowOpenedTwiceStandsOnceAtTheTopBelowTheClosingCanvas()
    {
        var shop = AddWindow<ShopWindow>("Shop");
        var list = AddWindow<ListWindow>("List");
        _scene.Start();
        var opened = 0;
        shop.OnOpened += () => opened++;

        shop.Open();
        list.Open();
        // The stack is shop, list at this point. Reopening shop moves its one entry to the top
        // instead of adding another, yet still raises OnOpened, hence the count of 2.
        shop.Open();

        Assert.Equal(2, opened);
        Assert.Equal(new Window[] { list, shop }, _closer.OpenedWindows);
        Assert.True(shop.SceneObject.ActiveInHierarchy);
        var order = _windowsRoot.Children.Select(c => c.Name).ToArray();
        Assert.Equal(new[] { "List", "Shop", "ClosingCanvas" }, order);
    }

    [Fact]
    public void ClosingCanvasFollowsTheTopWindowAndTheNonClosableOnesBelowIt()
    {
        var entry = AddWindow<ShopWindow>("Entry", selfClosable: false);
        var list = AddWindow<ListWindow>("List");
        var settings = AddWindow<SettingsWindow>("Settings");
        _scene.Start();

        list.Open();
        Assert.True(_canvas.ActiveSelf);

        entry.Open();
        Assert.False(_canvas.ActiveSelf);

        // A self-closable window over a non-closable one: back only.
        settings.Open();
        Assert.True(_canvas.ActiveSelf);
        Assert.Equal("ClosingCanvas", _windowsRoot.Children[^1].Name);
        Assert.Equal(WindowsCloser.CloserState.NonClosableWindowInChain, _closer.State);

        // Takes settings off, which puts the non-closable entry on top again and hides the canvas.
        // Closing entry itself then leaves only list, so the state returns to Enabled.
        _closer.CloseLastOpenedWindow();
        Assert.False(settings.SceneObject.ActiveSelf);
        Assert.False(_canvas.ActiveSelf);

        entry.Close();
        Assert.True(_canvas.ActiveSelf);
        Assert.Equal(WindowsCloser.CloserState.Enabled, _closer.State);
    }

    [Fact]
    public void CloseAllWalksDownTheStackAndLeavesAWindowOpenedMeanwhile()
    {
        var shop = AddWindow<ShopWindow>("Shop");
        var list = AddWindow<ListWindow>("List");
        var next = AddWindow<SettingsWindow>("Next");
        _scene.Start();
        var closings = new List<string>();
        // Opens next from inside the closing pass. A pass that ran until the stack was empty would
        // close next too, and the final stack check would fail.
        shop.OnClosed += () =>
        {
            closings.Add("shop");
            next.Open();
        };
        list.OnClosed += () => closings.Add("list");

        shop.Open();
        list.Open();
        _closer.CloseAllWindows();

        Assert.Equal(new[] { "list", "shop" }, closings);
        Assert.Equal(new Window[] { next }, _closer.OpenedWindows);
        Assert.True(next.SceneObject.ActiveSelf);
        Assert.False(_canvas.ActiveSelf);
    }

    [Fact]
    public void SelectingAVraskerClosesEveryWindowUntilTheCloserIsGone()
    {
        var shop = AddWindow<ShopWindow>("Shop", selfClosable: false);
        var list = AddWindow<ListWindow>("List");
        _scene.Start();
        var player = Cratelore.Global.SavingSystem.PlayerDataSavingSystem.ValidatableData;
        shop.Open();
        list.Open();

        // Selecting the key that is already selected is enough to clear the stack, non-closable
        // shop included.
        player.SelectVrasker(player.SelectedVrasker.NameKey);
        Assert.Empty(_closer.OpenedWindows);
        Assert.False(shop.SceneObject.ActiveSelf || list.SceneObject.ActiveSelf);

        shop.Open();
        // With the closer destroyed, the same selection no longer closes anything, so shop stays
        // open.
        _scene.DestroyImmediate(_closer);
        player.SelectVrasker(player.SelectedVrasker.NameKey);
        Assert.True(shop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void BackWithNothingOpenAndUnregisteringAStrangerChangeNothing()
    {
        var shop = AddWindow<ShopWindow>("Shop");
        _scene.Start();
        _closer.CloseLastOpenedWindow();
        _closer.UnregisterOpenedWindow(shop);
        Assert.Empty(_closer.OpenedWindows);
        Assert.False(_canvas.ActiveSelf);
    }

    [Fact]
    public void ClosingAPlainWindowTwiceRaisesOnClosedTwice()
    {
        var shop = AddWindow<ShopWindow>("Shop");
        _scene.Start();
        var closed = 0;
        shop.OnClosed += () => closed++;
        shop.Open();
        shop.Close();
        // The window is already inactive here, and OnClosed is raised all the same, so handlers
        // have to bear repeated calls.
        shop.Close();
        Assert.Equal(2, closed);
        Assert.False(shop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WindowWithoutCloserLogsAndStillShows()
    {
        var shop = _windowsRoot.CreateChild("Lonely", active: false).AddComponent<ShopWindow>();
        _scene.Start();
        using var capture = Log.Capture(out var log);
        shop.Open();
        Assert.True(shop.SceneObject.ActiveSelf);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("has no Cratelore.Global.UI.WindowsCloser set"));
    }

    public void Dispose() => _saving.Dispose();
}
