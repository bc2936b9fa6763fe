using Cratelore.Tests.MainMenu;
using Engine.Input;
using Engine.UI;

namespace Cratelore.Tests.Keyboard;

/// <summary>The keys a keyboard player presses on the real main scene, and where the focus stands.</summary>
internal static class KeyboardRun
{
    public static void Key(this MenuRun run, Key key, bool shift = false)
    {
        if (shift) run.Host.Input.PressKey(Engine.Input.Key.Shift);
        run.Host.Input.PressKey(key);
        run.Host.Step();
        run.Host.Input.ReleaseKey(key);
        if (shift) run.Host.Input.ReleaseKey(Engine.Input.Key.Shift);
        run.Host.Step();
    }

    public static string? Focused(this MenuRun run) => KeyboardFocus.For(run.Scene).Focused?.SceneObject.Name;

    /// <summary>From no focus, presses Tab until the focus comes back to where the first press put it; the names visited, once each.</summary>
    public static List<string> TabRound(this MenuRun run)
    {
        KeyboardFocus.For(run.Scene).Focus(null);
        run.Key(Engine.Input.Key.Tab);
        var first = run.Focused() ?? throw new InvalidOperationException("Tab focused nothing.");
        var visited = new List<string> { first };
        for (var i = 0; i < 80; i++)
        {
            run.Key(Engine.Input.Key.Tab);
            var name = run.Focused()!;
            if (name == first) return visited;
            visited.Add(name);
        }

        throw new InvalidOperationException("Tab never came back to " + first + ": " + string.Join(", ", visited));
    }

    /// <summary>Tabs to the widget named <paramref name="name"/> and presses Enter on it.</summary>
    public static void EnterOn(this MenuRun run, string name)
    {
        for (var i = 0; i < 80 && run.Focused() != name; i++) run.Key(Engine.Input.Key.Tab);
        Assert.Equal(name, run.Focused());
        run.Key(Engine.Input.Key.Enter);
    }
}
