using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Platform;

namespace Engine.Scripting;

/// <summary>
/// Plays an input script into a running scene. The host calls <see cref="BeforeFrame"/> after it
/// has begun the input frame and before it steps the scene. A command acts at the start of a frame;
/// the next command comes one frame later (a tap presses in one frame and releases in the next).
/// </summary>
public sealed class ScriptRunner
{
    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly InputState _input;
    private Scene _scene;
    private readonly ApplicationServices _application;
    private int _next;
    private double _waitUntil = double.NegativeInfinity;
    private int _framesToSkip;
    private ScriptCommand? _pendingRelease;

    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, Scene scene, InputState input, ApplicationServices application)
    {
        _commands = commands;
        _scene = scene;
        _input = input;
        _application = application;
    }

    /// <summary>Plays on into <paramref name="next"/>, which replaced the scene (a developer's reload); a wait keeps its time left.</summary>
    public void UseScene(Scene next)
    {
        if (!double.IsNegativeInfinity(_waitUntil)) _waitUntil = _waitUntil - _scene.Time.Time + next.Time.Time;
        _scene = next;
    }

    public bool IsFinished => _next >= _commands.Count && _pendingRelease == null && !IsWaiting;

    public bool QuitRequested { get; private set; }

    /// <summary>Problems met while playing (an unknown object name, say); each is also logged as an error.</summary>
    public List<string> Problems { get; } = new();

    private bool IsWaiting => _framesToSkip > 0 || _scene.Time.Time < _waitUntil - 1e-9;

    public void BeforeFrame()
    {
        if (_pendingRelease != null)
        {
            _input.ReleasePointer(_pendingRelease.Point);
            _pendingRelease = null;
            return;
        }

        if (_framesToSkip > 0)
        {
            _framesToSkip--;
            return;
        }

        if (_scene.Time.Time < _waitUntil - 1e-9 || _next >= _commands.Count || QuitRequested) return;
        Execute(_commands[_next++]);
    }

    private void Execute(ScriptCommand command)
    {
        switch (command.Kind)
        {
            case ScriptCommandKind.Press:
                Press(command);
                break;
            case ScriptCommandKind.Tap:
                _input.PressPointer(command.Point);
                _pendingRelease = command;
                break;
            case ScriptCommandKind.Key:
                if (command.WithShift) _input.PressKey(Key.Shift);
                _input.PressKey(command.Key);
                _input.ReleaseKey(command.Key);
                if (command.WithShift) _input.ReleaseKey(Key.Shift);
                break;
            case ScriptCommandKind.Type:
                _input.Type(command.Text);
                break;
            case ScriptCommandKind.Wait:
                _waitUntil = _scene.Time.Time + command.Seconds;
                break;
            case ScriptCommandKind.Frames:
                _framesToSkip = command.Frames - 1;
                break;
            case ScriptCommandKind.Focus:
                _application.RaiseFocusChanged(command.Focused);
                break;
            case ScriptCommandKind.Quit:
                QuitRequested = true;
                break;
        }
    }

    private void Press(ScriptCommand command)
    {
        var target = _scene.Find(command.Text);
        var pressable = target?.GetComponent<IPressable>();
        var name = QuotedText.Shorten(command.Text);
        string? problem = null;
        if (target == null) problem = $"no object named \"{name}\"";
        else if (pressable == null) problem = $"\"{name}\" has nothing to press";
        else if (!target.ActiveInHierarchy || !pressable.Press()) problem = $"\"{name}\" cannot be pressed now";
        if (problem == null) return;
        var message = $"Script line {command.Line}: {problem}.";
        Problems.Add(message);
        Log.Error(message);
    }
}
