/*
 * Pins down when a scene calls component hooks, in what order, and what happens when objects are
 * toggled, moved, destroyed or throw. Tests attach HookRecorder components that write to one
 * shared journal, drive the scene with Start and Step, and compare the journal with an exact
 * sequence. Clearing it between phases limits a comparison to the hooks of that phase. Other tests
 * cover logged exceptions, allocation and component lookup.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    private readonly List<string> _journal = new();

    /// <summary>
    /// Sets the journal and label only after the component is attached, so call it before the scene
    /// starts. In a running scene Awake may fire during attachment and write to the recorder's own
    /// default list.
    /// </summary>
    private HookRecorder Add(SceneObject o, string label)
    {
        var c = o.AddComponent<HookRecorder>();
        c.Journal = _journal;
        c.Label = label;
        return c;
    }

    [Fact]
    public void HooksRunInDocumentedOrderAcrossFramesAndDestruction()
    {
        var scene = new Scene();
        var parent = scene.CreateObject("parent");
        var child = parent.CreateChild("child");
        Add(parent, "p");
        Add(child, "c");

        scene.Start();
        // Awake and OnEnable run as a pair for one component before the next one's turn, parent
        // before child.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable" }, _journal);

        _journal.Clear();
        scene.Step(0.1f);
        scene.Step(0.1f);
        // Start runs for both components before the first Update of either, and does not return in
        // the second frame.
        Assert.Equal(new[] { "p.Start", "c.Start", "p.Update", "c.Update", "p.Update", "c.Update" }, _journal);

        _journal.Clear();
        parent.Destroy();
        // Destroy only marks the object. It still gets one Update in the next step, and then
        // OnDisable runs on the whole branch before any OnDestroy.
        Assert.Empty(_journal);
        scene.Step(0.1f);
        Assert.Equal(new[] { "p.Update", "c.Update", "p.OnDisable", "c.OnDisable", "p.OnDestroy", "c.OnDestroy" }, _journal);
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.Empty(scene.Roots);
    }

    [Fact]
    public void InactiveObjectIsNotCreatedUntilFirstActivationAndReactivationOnlyReenables()
    {
        var scene = new Scene();
        var window = scene.CreateObject("window", active: false);
        // Active in itself, but the inactive parent keeps it from being created.
        var inner = window.CreateChild("inner");
        Add(window, "w");
        Add(inner, "i");
        scene.Start();
        scene.Step(0.1f);
        Assert.Empty(_journal);

        window.SetActive(true);
        // The hooks run inside SetActive, without waiting for a step; only Start and Update wait
        // for the next frame.
        Assert.Equal(new[] { "w.Awake", "w.OnEnable", "i.Awake", "i.OnEnable" }, _journal);
        scene.Step(0.1f);
        window.SetActive(false);
        // The second activation brings OnEnable alone, since Awake and Start run once in a
        // component's life.
        window.SetActive(true);
        scene.Step(0.1f);

        Assert.Equal(new[]
        {
            "w.Awake", "w.OnEnable", "i.Awake", "i.OnEnable",
            "w.Start", "i.Start", "w.Update", "i.Update",
            "w.OnDisable", "i.OnDisable", "w.OnEnable", "i.OnEnable",
            "w.Update", "i.Update",
        }, _journal);
    }

    [Fact]
    public void WakingAnInactiveObjectCreatesItsComponentsOnceAndLeavesEnablingToItsActivation()
    {
        var scene = new Scene();
        var window = scene.CreateObject("window", active: false);
        var inner = window.CreateChild("inner");
        var deep = inner.CreateChild("deep");
        Add(window, "w");
        Add(inner, "i");
        var deepRecorder = Add(deep, "d");
        // Adds another recorder while "d" is waking. It keeps the default label "c", and its
        // journal can still be set afterwards because the object is inactive and the new component
        // is not woken on the spot.
        deepRecorder.OnAwakeAction = c => c.SceneObject.AddComponent<HookRecorder>().Journal = _journal;
        scene.Start();
        Assert.Throws<InvalidOperationException>(() => new Scene().Wake(new Scene().CreateObject("early")));

        scene.Wake(window);
        // Stepping must add nothing: woken components on an inactive object get no OnEnable, Start
        // or Update.
        scene.Step(0.1f);
        Assert.Equal(new[] { "w.Awake", "i.Awake", "d.Awake" }, _journal);
        // Waking again creates only what was added since (here by an awake hook), nothing twice.
        scene.Wake(window);
        Assert.Equal(new[] { "w.Awake", "i.Awake", "d.Awake", "c.Awake" }, _journal);
        Assert.False(window.ActiveInHierarchy);

        _journal.Clear();
        window.SetActive(true);
        scene.Step(0.1f);
        // No Awake appears here, because it already ran for all four; activation supplies only the
        // hooks still owed.
        Assert.Equal(new[] { "w.OnEnable", "i.OnEnable", "d.OnEnable", "c.OnEnable", "w.Start", "i.Start", "d.Start", "c.Start", "w.Update", "i.Update", "d.Update", "c.Update" }, _journal);
    }

    [Fact]
    public void DisabledComponentSkipsHooksButIsStillCreated()
    {
        var scene = new Scene();
        var o = scene.CreateObject("o");
        var c = Add(o, "c");
        c.Enabled = false;
        scene.Start();
        scene.Step(0.1f);
        // Disabling a component holds back OnEnable, Start and Update, but not Awake.
        Assert.Equal(new[] { "c.Awake" }, _journal);

        c.Enabled = true;
        scene.Step(0.1f);
        c.Enabled = false;
        scene.Step(0.1f);
        // Start was postponed to the first frame in which the component was enabled, and the last
        // step adds no Update after it was disabled again.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.OnDisable" }, _journal);
    }

    [Fact]
    public void ComponentAddedToActiveObjectWakesAtOnceAndStartsNextFrame()
    {
        var scene = new Scene();
        var o = scene.CreateObject("o");
        scene.Start();
        // Journal and label are set before attaching, because Awake and OnEnable run inside
        // AttachComponent when the scene is already started.
        o.AttachComponent(new HookRecorder { Journal = _journal, Label = "late" });
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, _journal);
        scene.Step(0.1f);
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.Update" }, _journal);
    }

    [Fact]
    public void ExceptionInHookIsLoggedAndOthersStillRun()
    {
        using var capture = Log.Capture(out var log);
        var scene = new Scene();
        var o = scene.CreateObject("o");
        Add(o, "a").OnAwakeAction = _ => throw new InvalidOperationException("boom");
        Add(o, "b");
        scene.Start();
        scene.Step(0.1f);

        Assert.Contains("b.Update", _journal);
        // Exactly one error also shows that the component that failed in Awake causes no further
        // ones in the step. The message must name the type and hook and include the stack trace,
        // whose lines start with "at ".
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("HookRecorder.Awake", error);
        Assert.Contains("boom", error);
        Assert.Contains("at ", error);
    }

    private sealed class ThrowsEveryFrame : Component
    {
        protected override void Update() => throw new InvalidOperationException("bad frame");
    }

    [Fact]
    public void ThrowingUpdateIsLoggedEachFrameAndLaterComponentsStillUpdate()
    {
        using var capture = Log.Capture(out var log);
        var scene = new Scene();
        scene.CreateObject("bad").AddComponent<ThrowsEveryFrame>();
        Add(scene.CreateObject("good"), "g");
        scene.Start();
        scene.Step(0.1f);
        scene.Step(0.1f);
        Assert.Equal(2, _journal.Count(e => e == "g.Update"));
        // Two frames give two errors: a throwing component is neither switched off nor are its
        // repeated messages merged.
        Assert.Equal(2, log.Messages(LogLevel.Error).Count(m => m.Contains("ThrowsEveryFrame.Update") && m.Contains("bad frame")));
    }

    [Fact]
    public void ReparentingUnderInactiveParentDisablesAndSiblingOrderMoves()
    {
        var scene = new Scene();
        var hidden = scene.CreateObject("hidden", active: false);
        var a = scene.CreateObject("a");
        var b = scene.CreateObject("b");
        Add(a, "a");
        scene.Start();

        a.SetParent(hidden);
        Assert.False(a.ActiveInHierarchy);
        // Moving under an inactive parent runs OnDisable within SetParent, although the object's
        // own active setting was not touched.
        Assert.Equal("a.OnDisable", _journal[^1]);

        a.SetParent(null);
        // A null parent makes the object a root again and appends it at the end, not at its former
        // place between hidden and b.
        Assert.Equal(new[] { hidden, b, a }, scene.Roots);
        a.SetAsFirstSibling();
        Assert.Equal(new[] { a, hidden, b }, scene.Roots);
        hidden.SetAsLastSibling();
        // The order is now a, b, hidden, and indexes count from zero.
        Assert.Equal(2, hidden.SiblingIndex);
    }

    /// <summary>
    /// Counts with a plain integer, because the recorder's strings would themselves allocate and
    /// spoil the measurement below.
    /// </summary>
    private sealed class EnableCounter : Component
    {
        public int Enables;

        protected override void OnEnable() => Enables++;

        protected override void OnDisable() => Enables--;
    }

    [Fact]
    public void TogglingAnObjectAllocatesNothingOnceWarm()
    {
        var scene = new Scene();
        var panel = scene.CreateObject("panel");
        for (var i = 0; i < 5; i++) panel.CreateChild($"row{i}").AddComponent<EnableCounter>();
        scene.Start();
        // One full toggle first, so that anything built on first use is not counted.
        panel.SetActive(false);
        panel.SetActive(true);

        // This counter covers the current thread only, so tests running in parallel do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            panel.SetActive(false);
            panel.SetActive(true);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ComponentQueriesFindInterfacesAndInactiveChildren()
    {
        var scene = new Scene();
        var root = scene.CreateObject("root");
        var off = root.CreateChild("off", active: false);
        var recorder = off.AddComponent<HookRecorder>();
        scene.Start();

        // Inactive objects are skipped unless asked for; the scene's Find below reaches them
        // without a flag, by path or by bare name.
        Assert.Null(root.GetComponentInChildren<HookRecorder>());
        Assert.Same(recorder, root.GetComponentInChildren<HookRecorder>(includeInactive: true));
        // A single result means that the objects carry no component of their own besides the
        // recorder.
        Assert.Single(root.GetComponentsInChildren<Component>(includeInactive: true));
        Assert.Same(off, scene.Find("root/off"));
        Assert.Same(off, scene.Find("off"));
    }
}
