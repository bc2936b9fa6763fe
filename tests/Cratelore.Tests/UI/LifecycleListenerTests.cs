/*
 * Checks that StartupListener, custom animation event handlers and OnDestroyListener pass scene
 * events on to the right components, those on inactive objects included. Each test builds a bare
 * Scene, adds its components before Start, then drives it with Step, End or a destroy call. The
 * nested components count calls or write to a journal, so the asserts compare the exact number and
 * order of calls.
 */
using System.Reflection;
using Cratelore.Global;
using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Tests.UI;

public class LifecycleListenerTests
{
    /// <summary>
    /// Listens for awake only, so it adds to the awake count in the startup log but not to the
    /// start count.
    /// </summary>
    private sealed class ListFiller : Component, IAwakeListenable
    {
        public int Calls { get; private set; }

        public void OnSceneAwake() => Calls++;
    }

    private sealed class Resource : Component, IDisposable
    {
        /// <summary>
        /// Must be set before the component is disposed: Dispose dereferences it without a null
        /// check.
        /// </summary>
        public List<string>? Journal { get; set; }

        public void Dispose() => Journal!.Add(Name);
    }

    private sealed class NamedHandler : CustomAnimEventHandler
    {
        public List<string> Journal { get; set; } = new();

        protected override void DoHandling() => Journal.Add(_eventName);
    }

    [Fact]
    public void StartupListenerInitialisesInactiveComponentsOnceAndLogsTheCounts()
    {
        var scene = new Scene();
        var windows = Enumerable.Range(0, 3)
            .Select(i => scene.CreateObject("Canvas" + i).CreateChild("Window", active: false).AddComponent<ShopWindow>())
            .ToArray();
        var filler = scene.CreateObject("Lists", active: false).AddComponent<ListFiller>();
        scene.CreateObject("Startup").AddComponent<StartupListener>();
        // Capturing begins before Start so that the listener's count message cannot be missed.
        using var capture = Log.Capture(out var log);

        scene.Start();
        // Awake has arrived once Start returns, but start has not. The second of the two steps
        // below shows that start is not repeated.
        Assert.All(windows, w => Assert.Equal(new[] { "awake" }, w.Journal));
        scene.Step(0.1f);
        scene.Step(0.1f);

        Assert.All(windows, w => Assert.Equal(new[] { "awake", "start" }, w.Journal));
        Assert.Equal(1, filler.Calls);
        // Three windows and the filler make 4 awake listeners; only the windows make the 3 start
        // listeners.
        Assert.Equal(new[] { "Awake listeners count: 4\nStart listeners count: 3" }, log.Messages(LogLevel.Info));
    }

    [Fact]
    public void WindowThatWasNeverOpenedIsStillToldOfItsDestruction()
    {
        // What a window takes up when the scene starts it must be able to let go of, opened or not.
        var scene = new Scene();
        var window = scene.CreateObject("Window", active: false).AddComponent<ShopWindow>();
        scene.CreateObject("Startup").AddComponent<StartupListener>();
        scene.Start();
        scene.Step(0.1f);

        scene.End();
        Assert.Equal(new[] { "awake", "start", "destroyed" }, window.Journal);
    }

    [Fact]
    public void HandlersOnOneTrackerReactOnlyToTheirOwnNameUntilDestroyed()
    {
        var scene = new Scene();
        var tracker = scene.CreateObject("Animated").AddComponent<AnimEventsTracker>();
        var journal = new List<string>();
        var handlers = new[] { "Appeared", "Closing" }.Select(name =>
        {
            var handler = scene.CreateObject(name).AddComponent<NamedHandler>();
            handler._eventName = name;
            handler._tracker = tracker;
            handler.Journal = journal;
            return handler;
        }).ToArray();
        scene.Start();
        // Notify is not public, so the test reaches it by reflection to raise events without
        // playing an animation.
        var notify = typeof(AnimEventsTracker).GetMethod("Notify", BindingFlags.Instance | BindingFlags.NonPublic)!;

        // "appeared" differs in case and "Other" has no handler, so two of the four names reach
        // the shared journal, in the order raised.
        foreach (var name in new[] { "Closing", "appeared", "Appeared", "Other" }) notify.Invoke(tracker, new object[] { name });
        Assert.Equal(new[] { "Closing", "Appeared" }, journal);

        scene.DestroyImmediate(handlers[0].SceneObject);
        notify.Invoke(tracker, new object[] { "Appeared" });
        Assert.Equal(new[] { "Closing", "Appeared" }, journal);

        // A tracker that is gone first is skipped on the handler's destruction.
        scene.DestroyImmediate(tracker.SceneObject);
        // There is no assert after this; the test passes if destroying the handler does not throw.
        scene.DestroyImmediate(handlers[1].SceneObject);
    }

    [Fact]
    public void DestroyListenerDisposesEveryDisposableBelowItInactiveOnesIncluded()
    {
        var scene = new Scene();
        var journal = new List<string>();
        var root = scene.CreateObject("Panel");
        root.AddComponent<OnDestroyListener>();
        root.AddComponent<Resource>().Journal = journal;
        root.CreateChild("Hidden", active: false).AddComponent<Resource>().Journal = journal;
        scene.CreateObject("Outside").AddComponent<Resource>().Journal = journal;
        scene.Start();

        root.Destroy();
        scene.Step(0.1f);

        // "Outside" has the same component but is not below the listener's object, so its absence
        // shows the limit of the disposal.
        Assert.Equal(new[] { "Panel", "Hidden" }, journal);
    }
}
