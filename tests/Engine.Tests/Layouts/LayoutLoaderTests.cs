/*
 * Checks that JSON layout files become trees of scene objects, with rectangles, components and
 * references set, and that mistakes are reported with file, object and field. A test writes its
 * files below a temporary root, makes a loader over that root, and instantiates a layout by its
 * file name into the scene of a headless host. Failures arrive as one LayoutLoadException that
 * carries a list of problems. LayoutHolder serves as the component whose fields cover the kinds of
 * value a layout can set.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Layouts;
using Engine.Maths;
using Engine.UI;

namespace Engine.Tests.Layouts;

public sealed class LayoutLoaderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("layouts").FullName;
    private readonly HeadlessHost _host;

    public LayoutLoaderTests()
    {
        _host = HeadlessHost.Create(_root);
        // The sprite reference needs an existing file at this path; its content is never decoded
        // in these tests, so plain text will do.
        Write("sprites/icon.png", "not really a picture");
    }

    public void Dispose()
    {
        // The host was created over this directory, so it is disposed before the directory is
        // deleted.
        _host.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private Scene Scene => _host.Scene;

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_root, relative);
        // Creates the folders in between, so a test can name a nested path directly.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Gives a new database and loader at each call; tests write their files before calling it. The
    /// engine assembly goes to the database, and this test assembly to the loader so that it can
    /// find LayoutHolder and the twin types.
    /// </summary>
    private LayoutLoader Loader() => new(new AssetDatabase(_root, typeof(Scene).Assembly), typeof(LayoutLoaderTests).Assembly);

    /// <summary>
    /// A layout shared by several tests. Its root has no name, so an instance is called after the
    /// file unless the including entry names it. The last two digits of the colour are alpha: 80
    /// hex is 128, and 128 / 255 is about 0.502.
    /// </summary>
    private const string Card = """
        {
          "rect": { "anchorMin": [0, 1], "anchorMax": [0, 1], "pivot": [0, 1], "position": [10, -20], "size": [300, 200] },
          "components": [ { "$type": "Image", "Color": "#FF000080", "RaycastTarget": false } ],
          "children": [
            { "name": "Icon", "rect": { "size": [64, 64], "scale": [2, 2, 1], "rotation": 90 },
              "components": [ { "$type": "Engine.UI.Image", "Sprite": "sprites/icon.png", "Type": "Sliced" } ] },
            { "name": "Title", "active": false, "rect": {},
              "components": [ { "$type": "TextLabel", "Text": "Hello", "FontSize": 40, "enabled": false } ] }
          ]
        }
        """;

    [Fact]
    public void BuildsTheTreeWithItsRectanglesComponentsAndReferences()
    {
        Write("layouts/Card.json", Card);
        // Covers the forms a reference can take: a path from the component's own object, "." for
        // that object itself, and a path with a component name where the field's type, Graphic, is
        // only a base class. The second card changes its position in "rect" and one label text in
        // "override".
        Write("layouts/screens/Screen.json", """
            {
              "name": "Main",
              "components": [ { "$type": "LayoutHolder", "_icon": "Left/Icon", "_panel": ".", "_count": 3, "_padding": [1, 2, 3, 4],
                                "_labels": [ "Left/Title", "Right/Title" ],
                                "_graphic": { "path": "Right/Icon", "component": "Image" } } ],
              "children": [
                { "layout": "Card", "name": "Left" },
                { "layout": "Card", "name": "Right", "rect": { "position": [400, -20] },
                  "override": { "Title": { "TextLabel": { "Text": "World" } } } }
              ]
            }
            """);

        // The file lies in a subfolder, but a layout is asked for by its file name alone.
        var main = Loader().Instantiate(Scene, "Screen", null);

        Assert.Equal("Main", main.Name);
        Assert.Contains(main, Scene.Roots);
        // No "rect" in the file means no RectTransform, whereas the empty "rect" of Title in Card
        // does ask for one.
        Assert.Null(main.GetComponent<RectTransform>());
        var left = main.Find("Left")!.GetComponent<RectTransform>()!;
        var right = main.Find("Right")!.GetComponent<RectTransform>()!;
        Assert.Equal((new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1)), (left.AnchorMin, left.AnchorMax, left.Pivot));
        Assert.Equal((new Vector2(10, -20), new Vector2(300, 200)), (left.AnchoredPosition, left.SizeDelta));
        // Giving only the position must leave the other rectangle values of Card alone, so the
        // size is still 300 by 200.
        Assert.Equal((new Vector2(400, -20), new Vector2(300, 200)), (right.AnchoredPosition, right.SizeDelta));
        var background = left.SceneObject.GetComponent<Image>()!;
        // Rounded because the alpha is 128 / 255 and not exactly one half.
        Assert.Equal((0.5f, false), (MathF.Round(background.Color.A, 1), background.RaycastTarget));

        var holder = main.GetComponent<LayoutHolder>()!;
        var icon = main.Find("Left/Icon")!;
        Assert.Same(icon.GetComponent<Image>(), holder.Icon);
        Assert.Equal(("sprites/icon.png", ImageType.Sliced), (holder.Icon!.Sprite!.Path, holder.Icon.Type));
        Assert.Equal((new Vector3(2, 2, 1), 90f), (icon.GetComponent<RectTransform>()!.LocalScale, icon.GetComponent<RectTransform>()!.LocalEulerAngles.Z));
        Assert.Same(main, holder._panel);
        // The field receives the Image component found on the named object, not the object itself.
        Assert.Same(main.Find("Right/Icon")!.GetComponent<Image>(), holder._graphic);
        Assert.Equal(new Padding(1, 2, 3, 4), holder._padding);
        Assert.Equal(["Hello", "World"], holder._labels.Select(l => l.Text));
        // The override replaced only the text: both labels are still disabled, on inactive
        // objects, with the size from Card.
        Assert.All(holder._labels, l => Assert.Equal((false, false, 40f), (l.Enabled, l.SceneObject.ActiveSelf, l.FontSize)));
    }

    [Fact]
    public void ATemplateFieldTakesADetachedCopyAndEachInstanceIsItsOwn()
    {
        Write("layouts/Card.json", Card);
        // For a field, an object with "layout" means a separate tree built from that file, not a
        // reference to something in this one.
        Write("layouts/Pool.json", """{ "components": [ { "$type": "LayoutHolder", "_template": { "layout": "Card" } } ] }""");
        var loader = Loader();

        var first = loader.Instantiate(Scene, "Pool", null).GetComponent<LayoutHolder>()!;
        var second = loader.InstantiateDetached(Scene, "Pool").GetComponent<LayoutHolder>()!;

        // The template stays out of the scene even though its owner was placed in it, so it is
        // neither shown nor run.
        Assert.False(first._template!.SceneObject.IsInScene);
        Assert.Equal("Card", first._template.SceneObject.Name);
        // Two instances sharing one template could change each other's copies.
        Assert.NotSame(first._template, second._template);
        Assert.False(second.SceneObject.IsInScene);
    }

    [Fact]
    public void ALayoutBuiltWhileTheSceneRunsIsInjectedAndWakesWithItsFieldsSet()
    {
        Write("layouts/Counter.json", """{ "components": [ { "$type": "LayoutHolder", "_count": 7 } ] }""");
        // With the scene already running, the new object wakes during Instantiate, so its fields
        // must be set and its Construct called before that.
        _host.Start();

        var holder = Loader().Instantiate(Scene, "Counter", null).GetComponent<LayoutHolder>()!;

        // CountWhenAwoken starts at -1, so 7 proves both that Awake ran and that _count had been
        // set by then.
        Assert.Equal(7, holder.CountWhenAwoken);
        Assert.NotNull(holder.Injected);
    }

    /// <summary>
    /// Each row holds the file text, then the object path, field and message part expected for its
    /// one mistake. The root has no name and so appears as "Broken"; a mistake in its child A is
    /// placed at "Broken/A". Two rows refer to the file itself, as a child and as a template, and
    /// must end in a report instead of endless recursion. Two children named A are no mistake until
    /// a reference has to choose between them.
    /// </summary>
    [Theory]
    [InlineData("""{ "components": [ { "$type": "Nothing" } ] }""", "Broken", "$type", "not a component type")]
    [InlineData("""{ "components": [ { "$type": "Engine.Assets.Sprite" } ] }""", "Broken", "$type", "not a component type")]
    [InlineData("""{ "components": [ { "$type": "RectTransform" } ] }""", "Broken", "$type", "\"rect\"")]
    [InlineData("""{ "components": [ { "$type": "Graphic" } ] }""", "Broken", "$type", "not a component type")]
    [InlineData("""{ "components": [ { "$type": "Twin" } ] }""", "Broken", "$type", "names several component types (Engine.Tests.Layouts.TwinParts+First+Twin, Engine.Tests.Layouts.TwinParts+Second+Twin)")]
    [InlineData("""{ "children": [ { "name": "A", "components": [ { "$type": "Image", "Colour": "#FFFFFF" } ] } ] }""", "Broken/A", "Image.Colour", "no authored field")]
    [InlineData("""{ "components": [ { "$type": "LayoutHolder", "_icon": "Missing/Icon" } ] }""", "Broken", "LayoutHolder._icon", "names nothing")]
    [InlineData("""{ "components": [ { "$type": "LayoutHolder", "_icon": "." } ] }""", "Broken", "LayoutHolder._icon", "has no Image")]
    [InlineData("""{ "components": [ { "$type": "LayoutHolder", "_graphic": { "path": ".", "component": "LayoutHolder" } } ] }""", "Broken", "LayoutHolder._graphic", "not a Graphic")]
    [InlineData("""{ "components": [ { "$type": "LayoutHolder", "_count": "three" } ] }""", "Broken", "LayoutHolder._count", "expected a 32-bit integer")]
    [InlineData("""{ "components": [ { "$type": "Image", "Sprite": "sprites/none.png" } ] }""", "Broken", "Image.Sprite", "does not exist")]
    [InlineData("""{ "components": [ { "$type": "LayoutHolder", "_settings": { "_sise": 4 } } ] }""", "Broken", "LayoutHolder._settings", "no field \"_sise\"")]
    [InlineData("""{ "rect": { "size": [1] } }""", "Broken", "rect.size", "expected an array of 2 numbers")]
    [InlineData("""{ "rectangle": {} }""", "Broken", "rectangle", "unknown key")]
    [InlineData("""{ "children": [ { "layout": "Broken" } ] }""", "Broken", "layout", "includes itself")]
    [InlineData("""{ "components": [ { "$type": "LayoutHolder", "_template": { "layout": "Broken" } } ] }""", "Broken", "LayoutHolder._template", "a copy of itself")]
    [InlineData("""{ "children": [ { "name": "A" }, { "name": "A" } ], "components": [ { "$type": "LayoutHolder", "_panel": "A" } ] }""", "Broken", "LayoutHolder._panel", "ambiguous")]
    public void AMistakeNamesTheFileTheObjectAndTheField(string json, string objectPath, string field, string message)
    {
        Write("layouts/Broken.json", json);

        var error = Assert.Throws<LayoutLoadException>(() => Loader().Instantiate(Scene, "Broken", null));

        // One mistake must give one problem, with no follow-up errors from the same cause.
        var problem = Assert.Single(error.Problems);
        Assert.Equal(("layouts/Broken.json", objectPath, field), (problem.File, problem.ObjectPath, problem.Field));
        Assert.Contains(message, problem.Message);
        Assert.Contains("layouts/Broken.json", error.Message);
        // A failed load leaves nothing half built in the scene.
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void ComponentTypesAreFoundByTheirFullNamesNestedOnesIncludedAndByShortNamesOfTheEngine()
    {
        // The short name "Twin" is refused as ambiguous, so the full names, with + between nested
        // types, are the way to tell the two apart. Engine types may be written either way.
        Write("layouts/Twins.json", """
            { "components": [ { "$type": "Engine.Tests.Layouts.TwinParts+First+Twin" }, { "$type": "Engine.Tests.Layouts.TwinParts+Second+Twin" },
                              { "$type": "Engine.UI.TextLabel" }, { "$type": "Image" } ] }
            """);

        var root = Loader().Instantiate(Scene, "Twins", null);

        Assert.NotNull(root.GetComponent<TwinParts.First.Twin>());
        Assert.NotNull(root.GetComponent<TwinParts.Second.Twin>());
        Assert.NotNull(root.GetComponent<TextLabel>());
        Assert.NotNull(root.GetComponent<Image>());
    }

    [Fact]
    public void EveryMistakeIsReportedAtOnceAndAnIncludedFileNamesItself()
    {
        // The mistake lies in the included file, so it must be reported under that file with a
        // path starting at its own root, "Part".
        Write("layouts/Part.json", """{ "components": [ { "$type": "Image", "Colour": 1 } ] }""");
        Write("layouts/Whole.json", """
            { "components": [ { "$type": "LayoutHolder", "_count": true, "_icon": "Nowhere" } ],
              "children": [ { "layout": "Part", "override": { "Gone": {} } } ] }
            """);

        var error = Assert.Throws<LayoutLoadException>(() => Loader().Instantiate(Scene, "Whole", null));

        // The bad override is written in Whole.json, so it is reported there, at the place of the
        // included object: "Whole/Part". The found problems are sorted before the comparison, so
        // the expected list has to be kept in sorted order too.
        Assert.Equal(
            [("layouts/Part.json", "Part", "Image.Colour"), ("layouts/Whole.json", "Whole", "LayoutHolder._count"),
             ("layouts/Whole.json", "Whole", "LayoutHolder._icon"), ("layouts/Whole.json", "Whole/Part", "override")],
            error.Problems.Select(p => (p.File, p.ObjectPath, p.Field)).Order());
    }

    [Fact]
    public void LayoutFilesAreNotDataAssetsAndMalformedOnesAreReported()
    {
        Write("layouts/Bad.json", """{ "name": "Bad", """);

        // The broken file must neither count as a data asset nor stop the database from being
        // built.
        Assert.DoesNotContain("Bad", new AssetDatabase(_root).AssetNames);
        // CheckAll finds the fault without any layout being asked for by name.
        var error = Assert.Throws<LayoutLoadException>(() => Loader().CheckAll(Scene));
        Assert.Contains("malformed JSON", Assert.Single(error.Problems).Message);
        // A layout that does not exist gives the same exception type as a faulty one, so callers
        // need only one catch.
        Assert.Throws<LayoutLoadException>(() => Loader().Instantiate(Scene, "Missing", null));
    }
}
