using Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Feeds the window's mouse, keyboard and typed characters into the engine's input once per frame:
/// the left mouse button is the primary pointer, held keys repeat, typed text keeps every script.
/// </summary>
public sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Device)[] KeyMap = BuildKeyMap();
    private readonly InputState _input;

    public RaylibInput(InputState input) => _input = input;

    /// <summary>Reports this frame's events; the host calls it after the previous frame's <see cref="InputState.BeginFrame"/>.</summary>
    public void Poll()
    {
        var position = RL.GetMousePosition();
        _input.MovePointer(position);
        // A quick click can go down and up within one frame: both are reported, down first.
        if (RL.IsMouseButtonPressed(MouseButton.Left)) _input.PressPointer(position);
        if (RL.IsMouseButtonReleased(MouseButton.Left)) _input.ReleasePointer(position);

        var wheel = RL.GetMouseWheelMove();
        if (wheel != 0) _input.Scroll(wheel);

        for (var i = 0; i < KeyMap.Length; i++)
        {
            var (key, device) = KeyMap[i];
            if (RL.IsKeyPressed(device) || RL.IsKeyPressedRepeat(device)) _input.PressKey(key);
            if (RL.IsKeyReleased(device)) _input.ReleaseKey(key);
        }

        for (var codepoint = RL.GetCharPressed(); codepoint != 0; codepoint = RL.GetCharPressed())
        {
            if (codepoint < 0x10000) _input.Type((char)codepoint);
            else if (codepoint <= 0x10FFFF) _input.Type(char.ConvertFromUtf32(codepoint));
        }
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete), (Key.Tab, KeyboardKey.Tab), (Key.Space, KeyboardKey.Space),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.Shift, KeyboardKey.LeftShift), (Key.Shift, KeyboardKey.RightShift),
        };
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Key.D0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }
}
