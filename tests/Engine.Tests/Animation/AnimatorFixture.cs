/*
 * Builds a small scene around one Animator for the tests: a window with an animated panel, an
 * event receiver and a child named Badge, driven by a controller and clips written as JSON to a
 * temporary directory. The constructor writes the assets, loads the controller, assembles the
 * window and starts the scene. Tests then set parameters on Animator, advance time with Step and
 * read State, Panel, Badge and Receiver. Clip times and tangents are chosen so that values at 0.1
 * s frames are easy to compute, and changing them breaks numbers in the tests.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>
/// A window-like controller authored as JSON: Hidden -Open-> Opening -(end)-> Shown -Close-> Closing;
/// Shown -Shake bool-> Shaking and back; Shown -Pulse-> Pulsing (a loop, leaving at 0.5 of a loop with Stop);
/// any state -Skip-> Shown (not to itself); any state -DisableAnimator-> Disabling.
/// </summary>
internal sealed class AnimatorFixture : IDisposable
{
    /// <summary>
    /// A directory per fixture, so tests that write further assets do not meet each other's files.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("animator").FullName;

    public AnimatorFixture()
    {
        // Shown, Shaking and the states without a "_clip" write no properties, so the panel keeps
        // the values of the clip before. "Opening" is listed first although "Hidden" is the
        // default, which shows that "_defaultState" decides and not the order.
        Write("WindowController", """
            { "$type": "Engine.Animation.AnimatorController",
              "_parameters": [
                { "_name": "Open", "_type": "Trigger" }, { "_name": "Close", "_type": "Trigger" },
                { "_name": "Skip", "_type": "Trigger" }, { "_name": "Pulse", "_type": "Trigger" },
                { "_name": "Stop", "_type": "Trigger" }, { "_name": "DisableAnimator", "_type": "Trigger" },
                { "_name": "Shake", "_type": "Bool" } ],
              "_defaultState": "Hidden",
              "_states": [
                { "_name": "Opening", "_clip": "OpenClip",
                  "_transitions": [ { "_to": "Shown", "_hasExitTime": true, "_exitTime": 1 } ] },
                { "_name": "Hidden", "_clip": "HiddenClip",
                  "_transitions": [ { "_to": "Opening", "_conditions": [ { "_parameter": "Open", "_mode": "If" } ] } ] },
                { "_name": "Shown",
                  "_transitions": [
                    { "_to": "Closing", "_conditions": [ { "_parameter": "Close", "_mode": "If" } ] },
                    { "_to": "Shaking", "_conditions": [ { "_parameter": "Shake", "_mode": "If" } ] },
                    { "_to": "Pulsing", "_conditions": [ { "_parameter": "Pulse", "_mode": "If" } ] } ] },
                { "_name": "Shaking",
                  "_transitions": [ { "_to": "Shown", "_conditions": [ { "_parameter": "Shake", "_mode": "IfNot" } ] } ] },
                { "_name": "Pulsing", "_clip": "PulseClip",
                  "_transitions": [ { "_to": "Shown", "_hasExitTime": true, "_exitTime": 0.5,
                                      "_conditions": [ { "_parameter": "Stop", "_mode": "If" } ] } ] },
                { "_name": "Closing", "_clip": "CloseClip" },
                { "_name": "Disabling", "_clip": "DisableClip" } ],
              "_anyStateTransitions": [
                { "_to": "Shown", "_canTransitionToSelf": false, "_conditions": [ { "_parameter": "Skip", "_mode": "If" } ] },
                { "_to": "Disabling", "_conditions": [ { "_parameter": "DisableAnimator", "_mode": "If" } ] } ] }
            """);
        // One key at time 0 pins a value: on entry Alpha becomes 0 and Badge is switched off.
        // Tests use that 0 as a sign that the animator has passed through Hidden.
        Write("HiddenClip", """
            { "$type": "Engine.Animation.AnimationClip",
              "_curves": [ { "_component": "AnimatedPanel", "_property": "Alpha", "_curve": { "_keys": [ { "_time": 0, "_value": 0 } ] } },
                           { "_path": "Badge", "_component": "SceneObject", "_property": "Active", "_curve": { "_keys": [ { "_time": 0, "_value": 0 } ] } } ] }
            """);
        // The tangents equal the slopes, 1 / 0.5 = 2 and 100 / 0.5 = 200, so both curves are
        // straight lines: at 0.2 s Alpha is 0.4 and y is -60. Interactable and Active switch at
        // their second keys, 0.3 s and 0.2 s. The last key makes the clip 0.5 s long. The
        // component is named once in full and otherwise by its short name, and LocalScale is a
        // private property; both must resolve.
        Write("OpenClip", """
            { "$type": "Engine.Animation.AnimationClip",
              "_curves": [
                { "_component": "AnimatedPanel", "_property": "Alpha", "_curve": { "_keys": [ { "_time": 0, "_value": 0, "_outTangent": 2 }, { "_time": 0.5, "_value": 1, "_inTangent": 2 } ] } },
                { "_component": "Engine.Tests.Animation.AnimatedPanel", "_property": "AnchoredPosition.y", "_curve": { "_keys": [ { "_time": 0, "_value": -100, "_outTangent": 200 }, { "_time": 0.5, "_value": 0, "_inTangent": 200 } ] } },
                { "_component": "AnimatedPanel", "_property": "AnchoredPosition.x", "_curve": { "_keys": [ { "_time": 0, "_value": 7 } ] } },
                { "_component": "AnimatedPanel", "_property": "Tint.a", "_curve": { "_keys": [ { "_time": 0, "_value": 0.5 } ] } },
                { "_component": "AnimatedPanel", "_property": "LocalScale.z", "_curve": { "_keys": [ { "_time": 0, "_value": 3 } ] } },
                { "_component": "AnimatedPanel", "_property": "Interactable", "_curve": { "_keys": [ { "_time": 0, "_value": 0 }, { "_time": 0.3, "_value": 1 } ] } },
                { "_path": "Badge", "_component": "SceneObject", "_property": "Active", "_curve": { "_keys": [ { "_time": 0, "_value": 0 }, { "_time": 0.2, "_value": 1 } ] } } ],
              "_events": [ { "_time": 0, "_function": "Notify", "_stringParameter": "opening" },
                           { "_time": 0.5, "_function": "Notify", "_stringParameter": "opened" } ] }
            """);
        // Without curves the length is given outright. Beats fall at 0.1 s, 0.5 s and so on, and
        // the exit time 0.5 means 0.2 s into a loop, that is 0.2 s, 0.6 s and 1.0 s.
        Write("PulseClip", """
            { "$type": "Engine.Animation.AnimationClip", "_length": 0.4, "_loop": true,
              "_events": [ { "_time": 0.1, "_function": "Notify", "_stringParameter": "beat" } ] }
            """);
        // The slope (0.4 - 1) / 0.3 = -2 makes this a straight line as well. The event on the last
        // frame deactivates the window, so Alpha must stop at 0.4.
        Write("CloseClip", """
            { "$type": "Engine.Animation.AnimationClip",
              "_curves": [ { "_component": "AnimatedPanel", "_property": "Alpha", "_curve": { "_keys": [ { "_time": 0, "_value": 1, "_outTangent": -2 }, { "_time": 0.3, "_value": 0.4, "_inTangent": -2 } ] } } ],
              "_events": [ { "_time": 0.3, "_function": "DisableMe" } ] }
            """);
        // Both events are due at time 0 and their order matters: the first switches the animator
        // off before the second, which has no matching method on the receiver, comes up.
        Write("DisableClip", """
            { "$type": "Engine.Animation.AnimationClip",
              "_events": [ { "_time": 0, "_function": "DisableAnimator" }, { "_time": 0, "_function": "Missing" } ] }
            """);
        Assets = new AssetDatabase(_root, typeof(AnimatorController).Assembly, typeof(AnimatorFixture).Assembly);
        Scene = new Scene();
        Window = Scene.CreateObject("Window");
        Panel = Window.AddComponent<AnimatedPanel>();
        Receiver = Window.AddComponent<EventReceiver>();
        // The name must match the "_path" in the clips, which find the child by it.
        Badge = Window.CreateChild("Badge");
        Animator = Window.AddComponent<Animator>();
        // The controller is assigned before the scene starts, so the first Step already runs in
        // the default state.
        Animator.Controller = Assets.Load<AnimatorController>("WindowController");
        Scene.Start();
    }

    public AssetDatabase Assets { get; }

    public Scene Scene { get; }

    public SceneObject Window { get; }

    public SceneObject Badge { get; }

    public AnimatedPanel Panel { get; }

    public EventReceiver Receiver { get; }

    public Animator Animator { get; }

    /// <summary>
    /// The name is read afresh on each call, so it follows the animator after every Step.
    /// </summary>
    public string State => Animator.CurrentState.Name;

    /// <summary>
    /// Advances the scene by equal frames. With the default of 0.1 s, the 0.5 s OpenClip needs five
    /// frames after the one that enters it.
    /// </summary>
    public void Step(int frames = 1, float delta = 0.1f)
    {
        for (var i = 0; i < frames; i++) Scene.Step(delta);
    }

    /// <summary>
    /// Public so that a test can add its own asset to the same directory; the name is given without
    /// the extension.
    /// </summary>
    public void Write(string name, string json) => File.WriteAllText(Path.Combine(_root, name + ".json"), json);

    public void Dispose()
    {
        // The scene ends before its asset directory is deleted.
        Scene.End();
        Directory.Delete(_root, recursive: true);
    }
}
