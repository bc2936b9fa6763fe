/*
 * Checks how the keyboard moves the focus between buttons and text fields and presses or types
 * into what is focused. Each test places controls with AddButton or UIFactory, starts the scene,
 * then sends keys through the host's input, one frame per press, and reads the name of the focused
 * object. The KeyboardFocus is obtained for the scene before it is started. Anchored positions are
 * measured from the centre of the window with y pointing up, so a larger y is read first.
 */
using System.Numerics;
using Engine.Input;
using Engine.Maths;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class KeyboardFocusTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no focus or scene carries
    /// over between them.
    /// </summary>
    private readonly UIFixture _ui = new();
    private readonly KeyboardFocus _focus;

    public KeyboardFocusTests() => _focus = KeyboardFocus.For(_ui.Scene);

    public void Dispose() => _ui.Dispose();

    private Button AddButton(string name, float x, float y, Engine.Core.SceneObject? parent = null, float size = 100)
    {
        var button = UIFactory.CreateButton(parent ?? _ui.Root, name, name, new Vector2(size, size), Color.White, Color.Black, 20);
        button.RectTransform.AnchoredPosition = new Vector2(x, y);
        return button;
    }

    /// <summary>
    /// Holds the key for exactly one frame. No step follows the release, so a caller still sees the
    /// state of the frame in which the key went down.
    /// </summary>
    private void Press(Key key, bool shift = false)
    {
        if (shift) _ui.Host.Input.PressKey(Key.Shift);
        _ui.Host.Input.PressKey(key);
        _ui.Host.Step();
        _ui.Host.Input.ReleaseKey(key);
        if (shift) _ui.Host.Input.ReleaseKey(Key.Shift);
    }

    private string? FocusedName => _focus.Focused?.SceneObject.Name;

    /// <summary>
    /// Records the focus after every Tab, with null where nothing is focused, so that a whole route
    /// can be compared at once.
    /// </summary>
    private List<string?> Tabs(int count, bool shift = false)
    {
        var names = new List<string?>();
        for (var i = 0; i < count; i++)
        {
            Press(Key.Tab, shift);
            names.Add(FocusedName);
        }

        return names;
    }

    [Fact]
    public void TabVisitsTheEnabledButtonsInReadingOrderAndShiftTabGoesBack()
    {
        // Rows from the top; a button a little lower than its neighbour still reads in the same row.
        AddButton("C", 300, 500);
        AddButton("A", -300, 520);
        AddButton("B", 0, 490);
        AddButton("E", 0, 0);
        AddButton("D", -300, 10);
        AddButton("Off", 300, 0).Interactable = false;
        AddButton("Hidden", 300, -300).SceneObject.SetActive(false);
        AddButton("F", 0, -400);
        _ui.Start();

        // The seventh Tab wraps from F to A, and Shift+Tab wraps back the other way. Off and
        // Hidden are never visited.
        Assert.Equal(["A", "B", "C", "D", "E", "F", "A"], Tabs(7));
        Assert.Equal(["F", "E"], Tabs(2, shift: true));
    }

    [Fact]
    public void EnterAndSpacePressTheFocusedButtonAndAreLeftAloneWhileNothingIsFocused()
    {
        var presses = 0;
        AddButton("A", 0, 0).OnClick.AddListener(() => presses++);
        _ui.Start();

        Press(Key.Enter);
        Assert.Equal(0, presses);
        Assert.False(_focus.PressedThisFrame);

        Press(Key.Tab);
        Press(Key.Enter);
        Assert.True(_focus.PressedThisFrame);
        Press(Key.Space);
        Assert.Equal(2, presses);

        // A held key repeats its press every few frames; the button takes only the first.
        _ui.Host.Input.PressKey(Key.Enter);
        _ui.Host.Step();
        _ui.Host.Input.PressKey(Key.Enter);
        _ui.Host.Step();
        _ui.Host.Input.ReleaseKey(Key.Enter);
        // One more press than before although the key was sent down twice without a release.
        Assert.Equal(3, presses);
    }

    [Fact]
    public void AWindowHidesWhatIsBelowItAndClosingItGivesTheFocusBack()
    {
        AddButton("Menu1", -200, 0);
        AddButton("Menu2", 200, 0);
        // Created after the menu buttons and stretched over the window, so it covers them once it
        // is active. It starts switched off to let the menu take the focus first.
        var window = UIFactory.CreateImage(_ui.Root, "Window", new Color(0, 0, 0, 0.5f));
        window.RectTransform.Stretch();
        AddButton("Ok", 0, -300, window.SceneObject);
        AddButton("Cancel", 0, 300, window.SceneObject);
        window.SceneObject.SetActive(false);
        _ui.Start();

        Tabs(2);
        Assert.Equal("Menu2", FocusedName);
        window.SceneObject.SetActive(true);
        _ui.Host.Step();
        // The focus moves without a key press, to the button that reads first: Cancel, at y 300,
        // lies above Ok. Tab then goes round inside the window and leaves the menu out.
        Assert.Equal("Cancel", FocusedName);
        Assert.Equal(["Ok", "Cancel"], Tabs(2));

        window.SceneObject.SetActive(false);
        _ui.Host.Step();
        // The button focused before the window opened is remembered, not just the first one in the
        // menu.
        Assert.Equal("Menu2", FocusedName);
    }

    [Fact]
    public void AButtonScrolledOutOfItsViewIsReachedAndScrolledIntoView()
    {
        var scroll = UIFactory.CreateScrollView(_ui.Root, "List", new Vector2(400, 300), horizontal: false, Color.White);
        for (var i = 0; i < 8; i++)
        {
            UIFactory.CreateButton(scroll.Content!.SceneObject, "Item" + i, "", new Vector2(400, 100), Color.White, Color.Black, 20);
        }

        AddButton("Below", 0, -600);
        _ui.Start();

        // Three items of 100 fit the view of 300, so from the fourth on the focus has to reach
        // buttons that are scrolled out of sight.
        var visits = Tabs(9);
        Assert.Equal(["Item0", "Item1", "Item2", "Item3", "Item4", "Item5", "Item6", "Item7", "Below"], visits);
        // From Below the route wraps to Item0, and the eighth Tab lands on Item7 at the far end of
        // the list.
        Tabs(8);
        Assert.Equal("Item7", FocusedName);
        _ui.Host.Step();
        var viewport = scroll.Viewport.WorldBounds;
        var item7 = _focus.RingBounds!.Value;
        // The ring has to lie wholly inside the viewport from top to bottom, with half a unit
        // allowed for rounding.
        Assert.True(item7.Y >= viewport.Y - 0.5f && item7.YMax <= viewport.YMax + 0.5f, $"{item7} is outside {viewport}");
    }

    [Theory]
    [InlineData(Key.Right, "B2")]
    [InlineData(Key.Left, "B0")]
    [InlineData(Key.Down, "C1")]
    [InlineData(Key.Up, "A1")]
    public void ArrowsStepToTheNeighbourInTheirDirection(Key key, string expected)
    {
        string[] rows = ["A", "B", "C"];
        for (var r = 0; r < 3; r++)
        {
            // Row A is at the top, and c and r run to the right and down from (-150, 150).
            for (var c = 0; c < 3; c++) AddButton(rows[r] + c, (c - 1) * 150, (1 - r) * 150);
        }

        _ui.Start();
        // Five Tabs pass A0, A1, A2 and B0 and stop at B1, the middle button, which has a
        // neighbour on all four sides.
        Tabs(5);
        Assert.Equal("B1", FocusedName);
        Press(key);
        Assert.Equal(expected, FocusedName);
    }

    [Fact]
    public void AScriptTabsBackWithShift()
    {
        AddButton("A", -200, 0);
        AddButton("B", 200, 0);
        _ui.Host.UseScript(Engine.Scripting.ScriptParser.Parse("key Tab\nkey Tab\nkey Shift+Tab", "s"));
        _ui.Start();
        // Two Tabs reach B, and the third, with Shift, goes back to A. Ten frames leave room for
        // all three lines of the script.
        _ui.Host.RunScript(10);
        Assert.Equal("A", FocusedName);
    }

    [Fact]
    public void AFocusedTextFieldTakesTheTypingAndEnterEndsItAndTakesItUpAgain()
    {
        var field = UIFactory.CreateInputField(_ui.Root, "Field", new Vector2(400, 100), "", 30, Color.White, Color.Black);
        AddButton("After", 0, -300);
        _ui.Start();

        Press(Key.Tab);
        _ui.Host.Input.Type("ab");
        _ui.Host.Step();
        // Ends the typing, so the "c" is dropped. The second Enter takes it up again with the text
        // kept, and "d" is added to "ab".
        Press(Key.Enter);
        Assert.False(field.IsFocused);
        _ui.Host.Input.Type("c");
        _ui.Host.Step();
        Press(Key.Enter);
        _ui.Host.Input.Type("d");
        _ui.Host.Step();
        Assert.Equal("abd", field.Text);
        Press(Key.Tab);
        Assert.Equal("After", FocusedName);
        Assert.False(field.IsFocused);
    }
}
