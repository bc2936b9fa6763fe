/*
 * Checks sliders, input fields, scroll views and layout groups through simulated input and the
 * rectangles that result. Tests build a widget on a fresh UIFixture, start it, then act by tap,
 * drag, wheel, typing or property and compare values or window bounds. Input given through the
 * host takes effect when a frame is stepped, which Type and Key do themselves. MakeField and
 * MakeList give the input and scroll tests a common starting layout.
 */
using System.Numerics;
using Engine.Input;
using Engine.Maths;
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests
{
    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void SliderLimitsRoundsMovesItsPartsAndReportsEachChange()
    {
        using var ui = new UIFixture();
        var slider = UIFactory.CreateSlider(ui.Root, "Slider", new Vector2(400, 40), Color.White, Color.Green, Color.Black);
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);
        ui.Start();

        slider.Value = 3.6f;
        slider.Value = 4f;
        slider.Value = 20f;
        slider.SetValueWithoutNotify(1f);

        // 3.6 rounds to 4 and is reported; setting 4 again changes nothing and is silent; 20 is
        // limited to 10; SetValueWithoutNotify changes the value without a report.
        Assert.Equal(new[] { 4f, 10f }, reported);
        Assert.Equal(1f, slider.Value);
        // The parts are placed by anchors, as a share of the range: 1 of 10 gives 0.1.
        Assert.Equal(0.1f, slider.FillRect!.AnchorMax.X, 4);
        Assert.Equal(new Vector2(0.1f, 0), slider.HandleRect!.AnchorMin);

        slider.WholeNumbers = false;
        // The slider spans 340..740, so the tap at 440 is a quarter of the way along and gives
        // 2.5. Whole numbers are switched off first, or the value would be rounded.
        ui.Tap(Centre + new Vector2(-100, 0));
        Assert.Equal(2.5f, slider.Value, 3);
        UIFixture.AssertRect(new Rect(340, 940, 100, 40), slider.FillRect.WorldBounds);

        slider.Interactable = false;
        ui.Tap(Centre + new Vector2(100, 0));
        Assert.Equal(2.5f, slider.Value, 3);
    }

    /// <summary>Lets through letters and digits only, inserting them itself as the nickname validator does.</summary>
    private sealed class LettersOnlyValidator : InputValidator
    {
        public List<char> Refused { get; } = new();

        /// <summary>
        /// Works through the ref arguments: with "Ab", position 2 and 'c' the text becomes "Abc"
        /// and the position 3. The returned '\0' means there is no character left for the field to
        /// insert, so the field must take over the changed text and caret.
        /// </summary>
        public override char Validate(ref string text, ref int pos, char ch)
        {
            if (char.IsLetterOrDigit(ch))
            {
                text = text.Insert(pos, ch.ToString());
                pos++;
            }
            else
            {
                Refused.Add(ch);
            }

            return '\0';
        }
    }

    private static InputField MakeField(UIFixture ui) =>
        UIFactory.CreateInputField(ui.Root, "Nickname", new Vector2(400, 80), "Your name", 30, Color.White, Color.Black);

    private static void Type(UIFixture ui, string text)
    {
        ui.Host.Input.Type(text);
        ui.Host.Step();
    }

    /// <summary>
    /// Press and release both come before the single frame, so a key tapped that briefly must still
    /// act once.
    /// </summary>
    private static void Key(UIFixture ui, Key key)
    {
        ui.Host.Input.PressKey(key);
        ui.Host.Input.ReleaseKey(key);
        ui.Host.Step();
    }

    [Fact]
    public void TypedTextGoesThroughTheValidatorIncludingCyrillic()
    {
        using var ui = new UIFixture();
        var field = MakeField(ui);
        var validator = new LettersOnlyValidator();
        field.InputValidator = validator;
        var values = new List<string>();
        field.OnValueChanged.AddListener(values.Add);
        ui.Start();

        // The field has no focus yet, so the typed text must be dropped and not kept for later.
        Type(ui, "ignored");
        Assert.Equal("", field.Text);
        ui.Tap(Centre);
        Assert.True(field.IsFocused);

        Type(ui, "Ab c-Ёж");

        Assert.Equal("AbcЁж", field.Text);
        Assert.Equal(new[] { ' ', '-' }, validator.Refused);
        // Listeners hear once for each accepted character, and the refused space and dash cause no
        // report.
        Assert.Equal(new[] { "A", "Ab", "Abc", "AbcЁ", "AbcЁж" }, values);
        Assert.Equal(5, field.CaretPosition);
        Assert.Equal("AbcЁж", field.TextComponent!.Text);
        Assert.False(field.Placeholder!.Enabled);
    }

    [Fact]
    public void CharacterLimitBackspaceCaretAndFocus()
    {
        using var ui = new UIFixture();
        var field = MakeField(ui);
        field.CharacterLimit = 4;
        ui.Start();
        ui.Tap(Centre);

        Type(ui, "abcdef");
        Assert.Equal("abcd", field.Text);

        // The qualified name is needed because a bare Key in an expression would mean the helper
        // method above. Left moves the caret from 4 to 3, so Backspace removes the c and leaves
        // the caret at 2.
        Key(ui, Input.Key.Left);
        Key(ui, Input.Key.Backspace);
        Assert.Equal("abd", field.Text);
        Assert.Equal(2, field.CaretPosition);
        // Only one place is free under the limit of 4: the first letter goes in at the caret and
        // the z is refused.
        Type(ui, "яz");
        Assert.Equal("abяd", field.Text);

        // The tap lands outside the field, which takes the focus away, so the following Backspace
        // must change nothing.
        ui.Tap(new Vector2(10, 10));
        Assert.False(field.IsFocused);
        Key(ui, Input.Key.Backspace);
        Assert.Equal("abяd", field.Text);

        field.Text = "";
        ui.Host.Step();
        Assert.True(field.Placeholder!.Enabled);
    }

    [Fact]
    public void LongTextSlidesSoTheCaretStaysInsideTheField()
    {
        using var ui = new UIFixture();
        var field = MakeField(ui); // 30-unit characters are 15 wide; the text area is 370 wide
        ui.Start();
        ui.Tap(Centre);

        // Forty characters are 600 wide, far more than the 370 visible, so the text has to slide
        // left to show the caret at its end.
        Type(ui, new string('a', 40));
        var area = field.TextComponent!.RectTransform.ParentRect!.WorldBounds;
        var caret = field.SceneObject.Find("Text Area/Text/Caret")!.GetComponent<RectTransform>()!.WorldBounds;
        Assert.InRange(caret.XMax, area.XMin, area.XMax + 0.01f);
        Assert.True(field.TextComponent.RectTransform.WorldBounds.XMin < area.XMin);

        // With the caret back at the start, the text's left edge must return to the area's edge.
        Key(ui, Input.Key.Home);
        Assert.Equal(area.XMin, field.TextComponent.RectTransform.WorldBounds.XMin, 2);
    }

    /// <summary>
    /// Items are 100 × 100, so the content is 100 units long per active item, against a view 400
    /// wide and 300 high.
    /// </summary>
    private static ScrollRect MakeList(UIFixture ui, int items, bool horizontal)
    {
        var scroll = UIFactory.CreateScrollView(ui.Root, "Scroll", new Vector2(400, 300), horizontal, Color.White);
        for (var i = 0; i < items; i++) UIFactory.CreateImage(scroll.Content!.SceneObject, $"Item{i}", Color.White, new Vector2(100, 100));
        return scroll;
    }

    [Fact]
    public void VerticalScrollStartsAtTheTopAndStaysInsideTheViewport()
    {
        using var ui = new UIFixture();
        var scroll = MakeList(ui, 10, horizontal: false);
        ui.Start();
        var viewport = scroll.Viewport.WorldBounds;
        var first = ui.Scene.Find("Item0")!.GetComponent<RectTransform>()!;
        var last = ui.Scene.Find("Item9")!.GetComponent<RectTransform>()!;

        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(viewport.YMin, first.WorldBounds.YMin, 2);

        // The normalized position is 1 at the top and 0 at the bottom, where the last item's lower
        // edge meets the viewport's.
        scroll.VerticalNormalizedPosition = 0;
        ui.Host.Step();
        Assert.Equal(viewport.YMax, last.WorldBounds.YMax, 2);

        // The list is already at its end, so dragging further up must not move it. The next drag
        // of 2000 is longer than the 700 of travel and must stop at the top.
        ui.Drag(Centre, Centre + new Vector2(0, -500));
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        ui.Drag(Centre, Centre + new Vector2(0, 2000));
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // The pointer has to be over the scroll view for the wheel to reach it.
        ui.Host.Input.MovePointer(Centre);
        ui.Host.Input.Scroll(-1);
        ui.Host.Step();
        // Ten items are 1000 high in a view of 300, leaving 700 of travel, and one wheel step
        // moves 60 of it.
        Assert.Equal(1f - 60f / 700f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void HorizontalScrollResetsToTheStartAndShortContentRestsThere()
    {
        using var ui = new UIFixture();
        var scroll = MakeList(ui, 8, horizontal: true);
        ui.Start();
        scroll.HorizontalNormalizedPosition = 1;
        ui.Host.Step();
        Assert.Equal(scroll.Viewport.WorldBounds.XMax, ui.Scene.Find("Item7")!.GetComponent<RectTransform>()!.WorldBounds.XMax, 2);

        scroll.HorizontalNormalizedPosition = 0;
        ui.Host.Step();
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 3);
        Assert.Equal(scroll.Viewport.WorldBounds.XMin, ui.Scene.Find("Item0")!.GetComponent<RectTransform>()!.WorldBounds.XMin, 2);

        // Two items remain, 200 wide in a 400-wide view. There is nothing to scroll, so the drag
        // must leave them resting at the left edge.
        for (var i = 2; i < 8; i++) ui.Scene.Find($"Item{i}")!.SetActive(false);
        ui.Drag(Centre, Centre + new Vector2(150, 0));
        Assert.Equal(scroll.Viewport.WorldBounds.XMin, ui.Scene.Find("Item0")!.GetComponent<RectTransform>()!.WorldBounds.XMin, 2);
    }

    [Fact]
    public void TheViewportClipsDrawingAndThePointer()
    {
        using var ui = new UIFixture();
        var scroll = MakeList(ui, 10, horizontal: false);
        var clicked = 0;
        ui.Scene.Find("Item3")!.AddComponent<Button>().OnClick.AddListener(() => clicked++);
        ui.Start();

        var drawn = ui.DrawOrder();
        Assert.Contains("Item2", drawn);
        Assert.DoesNotContain("Item4", drawn);
        // DrawOrder adds one name per draw item in the same order, so an index into the names is
        // also an index into DrawItems.
        var item2 = ui.UI.DrawItems[drawn.IndexOf("Item2")];
        Assert.True(item2.IsClipped);
        UIFixture.AssertRect(scroll.Viewport.WorldBounds, item2.Clip);

        // Item 3 begins just below the viewport's bottom edge; tapping it there hits the scroll view behind.
        ui.Tap(new Vector2(540, scroll.Viewport.WorldBounds.YMax + 20));
        Assert.Equal(0, clicked);
    }

    [Fact]
    public void LayoutGroupsSpacePadAndAlignTheirActiveChildren()
    {
        using var ui = new UIFixture();
        var row = UIFactory.CreateRect(ui.Root, "Row", new Vector2(500, 100));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new Padding(10, 10, 5, 5);
        group.Spacing = 20;
        group.ChildAlignment = ChildAlignment.MiddleCenter;
        // ToArray creates the rectangles here, once; left lazy, the query would create new ones
        // whenever it was enumerated.
        var children = Enumerable.Range(0, 4).Select(i => UIFactory.CreateRect(row.SceneObject, $"C{i}", new Vector2(100, 50))).ToArray();
        // An inactive child must take neither a place nor a gap, so C2 follows C0 directly.
        children[1].SceneObject.SetActive(false);
        var column = UIFactory.CreateRect(ui.Root, "Column", new Vector2(300, 400));
        var vertical = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        vertical.Spacing = 10;
        vertical.ChildControlWidth = true;
        var cells = Enumerable.Range(0, 2).Select(i => UIFactory.CreateRect(column.SceneObject, $"V{i}", new Vector2(50, 40))).ToArray();
        ui.Start();

        // Row spans 290..790 across and 910..1010 down; three children of 100 with two gaps of 20 are centred in 480.
        UIFixture.AssertRect(new Rect(290 + 80, 910 + 25, 100, 50), children[0].WorldBounds);
        // The three children and two gaps take 340 of 480, so the row starts 70 + 10 padding = 80
        // in; C2 follows after 100 + 20.
        UIFixture.AssertRect(new Rect(290 + 200, 910 + 25, 100, 50), children[2].WorldBounds);
        UIFixture.AssertRect(new Rect(290 + 320, 910 + 25, 100, 50), children[3].WorldBounds);
        // 3 × 100 + 2 × 20 + 20 of padding is 360 across; 50 + 10 is 60 down.
        Assert.Equal(new Vector2(360, 60), group.PreferredSize);

        // ChildControlWidth widens the cells from 50 to the column's 300, while their height stays
        // 40. The second starts at 760 + 40 + 10 = 810.
        UIFixture.AssertRect(new Rect(390, 760, 300, 40), cells[0].WorldBounds);
        UIFixture.AssertRect(new Rect(390, 810, 300, 40), cells[1].WorldBounds);
    }
}
