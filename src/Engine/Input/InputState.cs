/*
 * Gathers the host's input reports into state that game code polls through IInput. Two kinds of
 * state live here: one-frame events, which BeginFrame wipes, and lasting state (pointer position,
 * held pointer, held keys), which only further reports change. BeginFrame must therefore run
 * before a frame's reports, since calling it between report and reading loses the events.
 */
using System.Numerics;
using System.Text;

namespace Engine.Input;

/// <summary>
/// Input as the host feeds it. The host calls <see cref="BeginFrame"/> once per frame, then reports
/// what happened; events of one frame are visible until the next <see cref="BeginFrame"/>.
/// </summary>
public sealed class InputState : IInput
{
    private readonly HashSet<Key> _keysDown = new();
    private readonly HashSet<Key> _keysHeld = new();
    private readonly HashSet<Key> _keysRepeated = new();
    private readonly StringBuilder _typed = new();
    private string _typedText = string.Empty;
    /// <summary>
    /// True when _typed has changed since _typedText was made, so repeated reads in a frame share
    /// one string.
    /// </summary>
    private bool _typedDirty;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerUp { get; private set; }

    public bool PointerHeld { get; private set; }

    public float WheelDelta { get; private set; }

    public string TypedText
    {
        get
        {
            if (_typedDirty)
            {
                _typedText = _typed.ToString();
                _typedDirty = false;
            }

            return _typedText;
        }
    }

    public bool IsKeyDown(Key key) => _keysDown.Contains(key);

    public bool IsKeyHeld(Key key) => _keysHeld.Contains(key);

    public void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        WheelDelta = 0;
        if (_keysDown.Count > 0) _keysDown.Clear();
        if (_keysRepeated.Count > 0) _keysRepeated.Clear();
        if (_typed.Length > 0)
        {
            _typed.Clear();
            _typedText = string.Empty;
            _typedDirty = false;
        }
    }

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void PressPointer(Vector2 position)
    {
        PointerPosition = position;
        PointerDown = true;
        PointerHeld = true;
    }

    public void ReleasePointer(Vector2 position)
    {
        PointerPosition = position;
        // PointerDown is left set, so a press and release within one frame show as both down and
        // up, with PointerHeld false.
        PointerUp = true;
        PointerHeld = false;
    }

    public void Scroll(float delta) => WheelDelta += delta;

    /// <summary>Presses the key; pressed again while held, it repeats.</summary>
    public void PressKey(Key key)
    {
        // Must run before the key joins _keysDown. A first press is only down; a second in the
        // same frame changes nothing; one in the next frame, with the key still held, is down and
        // repeated.
        if (!_keysHeld.Add(key) && !_keysDown.Contains(key)) _keysRepeated.Add(key);
        _keysDown.Add(key);
    }

    public bool IsKeyRepeated(Key key) => _keysRepeated.Contains(key);

    /// <summary>
    /// Leaves _keysDown alone, so a key tapped within one frame is still seen as down.
    /// </summary>
    public void ReleaseKey(Key key) => _keysHeld.Remove(key);

    public void Type(string text)
    {
        if (text.Length == 0) return;
        _typed.Append(text);
        _typedDirty = true;
    }

    public void Type(char character)
    {
        _typed.Append(character);
        _typedDirty = true;
    }
}
