/*
 * Checks that WindowsHolder finds a window by its type among those in _windows and opens or closes
 * it, and that it logs an error when the type is absent. Each test fills _windows before starting
 * the scene and reads the captured log after the calls.
 */
using Cratelore.Global.UI;
using Cratelore.Tests.Support;
using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Tests.UI;

public sealed class WindowsHolderTests : IDisposable
{
    private readonly SavingScope _saving = new();
    [Fact]
    public void OpensByExactTypeThroughTheOverrideAndReportsMissingTypes()
    {
        var scene = new Scene();
        var closer = scene.CreateObject("Closer").AddComponent<WindowsCloser>();
        var shop = scene.CreateObject("Shop", active: false).AddComponent<ShopWindow>();
        var list = scene.CreateObject("List", active: false).AddComponent<ListWindow>();
        shop._windowsCloser = list._windowsCloser = closer;
        var holder = scene.CreateObject("Holder").AddComponent<WindowsHolder>();
        holder._windows = new Window[] { shop, list };
        scene.Start();
        using var capture = Log.Capture(out var log);

        // Of the three types asked for, only ListWindow is in _windows. Its journal must hold a
        // single open, and the other two calls must each log one error, in call order.
        holder.Open<ListWindow>();
        holder.Open<JournalWindow>();
        holder.Open<SettingsWindow>();

        Assert.Equal(new[] { "open" }, list.Journal);
        Assert.True(list.SceneObject.ActiveSelf);
        Assert.Empty(shop.Journal);
        Assert.Equal(new[]
        {
            "[WindowsHolder] doesn't contain [Cratelore.Tests.UI.JournalWindow] in _windowsDictionary",
            "[WindowsHolder] doesn't contain [Cratelore.Tests.UI.SettingsWindow] in _windowsDictionary",
        }, log.Messages(LogLevel.Error));

        holder.Close<ListWindow>();
        Assert.False(list.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SecondWindowOfATypeStopsTheRegistrationThere()
    {
        var scene = new Scene();
        var closer = scene.CreateObject("Closer").AddComponent<WindowsCloser>();
        var a = scene.CreateObject("A", active: false).AddComponent<ShopWindow>();
        var b = scene.CreateObject("B", active: false).AddComponent<ShopWindow>();
        var c = scene.CreateObject("C", active: false).AddComponent<ListWindow>();
        a._windowsCloser = b._windowsCloser = c._windowsCloser = closer;
        var holder = scene.CreateObject("Holder").AddComponent<WindowsHolder>();
        // The second ShopWindow, b, ends the registration, so c behind it is never reached even
        // though its type is unique. The window a, registered earlier, still opens.
        holder._windows = new Window[] { a, b, c };
        // Starts before the scene does, so that the error over the duplicate is counted along with
        // the one for the missing ListWindow.
        using var capture = Log.Capture(out var log);
        scene.Start();

        holder.Open<ShopWindow>();
        holder.Open<ListWindow>();

        Assert.True(a.SceneObject.ActiveSelf);
        Assert.False(c.SceneObject.ActiveSelf);
        Assert.Equal(2, log.Messages(LogLevel.Error).Count());
    }

    public void Dispose() => _saving.Dispose();
}
