/*
 * Checks that scene trees can be written as layout files and loaded back without loss. The writer
 * takes two maps from scene objects to file names: parts of the tree that get a file of their own,
 * and templates that fields refer to. Write fills Files with JSON by name and Unresolved with
 * references that no file can express. The round trip writes a tree, loads it, writes the result
 * again and compares both sets of files.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Layouts;
using Engine.Maths;
using Engine.UI;

namespace Engine.Tests.Layouts;

public sealed class LayoutWriterTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("layout-writer").FullName;
    private readonly HeadlessHost _host;

    public LayoutWriterTests() => _host = HeadlessHost.Create(_root);

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void ATreeWrittenAndLoadedAgainIsTheSameTree()
    {
        var scene = _host.Scene;
        var screen = scene.CreateObject("Screen");
        var panel = UIFactory.CreateImage(screen, "Panel", new Color(0, 0, 0, 0.35f), new Vector2(300, 200), new Vector2(5, -5));
        // Sets the panel to follow its parent with margins, which replaces the 300 by 200 size
        // given above.
        panel.RectTransform.Stretch(10, 20, 30, 40);
        var scroll = UIFactory.CreateScrollView(panel.SceneObject, "List", new Vector2(200, 100), horizontal: false, Color.Clear, 16, new Padding(1, 2, 3, 4));
        var button = UIFactory.CreateButton(screen, "Ok", "OK", new Vector2(120, 60), Color.Blue, Color.White, 32);
        // Inactive here, as the holder is disabled below, so that states differing from the
        // default are tested too.
        button.SceneObject.SetActive(false);
        // The template lives under a detached object, so the tree being written does not contain
        // it and it reaches the files only through the second map.
        var template = UIFactory.CreateImage(scene.CreateDetached("Templates"), "Coin", Color.Yellow);
        var holder = screen.AddComponent<LayoutHolder>();
        holder._panel = button.SceneObject;
        holder._labels = [button.SceneObject.Find("Label")!.GetComponent<TextLabel>()!];
        holder._graphic = scroll.SceneObject.GetComponent<Image>();
        holder._template = template.RectTransform;
        holder._count = 2;
        holder.Enabled = false;

        var writer = new LayoutWriter(new Dictionary<SceneObject, string> { [panel.SceneObject] = "Panel" }, new Dictionary<SceneObject, string> { [template.SceneObject] = "Coin" });
        writer.Write(screen, "Screen");
        // The keys of Files are bare layout names, so the folder and the extension are added here.
        foreach (var (name, json) in writer.Files) File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(_root, "layouts")).FullName, name + ".json"), json);

        var loaded = new LayoutLoader(new AssetDatabase(_root, typeof(Scene).Assembly), typeof(LayoutHolder).Assembly).Instantiate(scene, "Screen", null);

        Assert.Empty(writer.Unresolved);
        // The maps are keyed by object, so the second writer needs the matching objects of the
        // loaded tree; with the old ones it would split the files differently.
        var again = new LayoutWriter(new Dictionary<SceneObject, string> { [loaded.Find("Panel")!] = "Panel" }, new Dictionary<SceneObject, string> { [loaded.GetComponent<LayoutHolder>()!._template!.SceneObject] = "Coin" });
        again.Write(loaded, "Screen");
        // Sorted by name, because the order in which files were added does not matter.
        Assert.Equal(writer.Files.OrderBy(f => f.Key), again.Files.OrderBy(f => f.Key));
        var copy = loaded.GetComponent<LayoutHolder>()!;
        Assert.Equal((false, 2, false), (copy.Enabled, copy._count, copy._panel!.ActiveSelf));
        Assert.Same(loaded.Find("Panel/List")!.GetComponent<Image>(), copy._graphic);
        // Compared exactly: stored as one byte, 0.35 would become 89 / 255, about 0.349, and fail
        // here.
        Assert.Equal(0.35f, loaded.Find("Panel")!.GetComponent<Image>()!.Color.A);
        // The margins 10 and 30 reduce the width and 20 and 40 the height: -(10 + 30) = -40 and
        // -(20 + 40) = -60.
        Assert.Equal(new Vector2(-40, -60), loaded.Find("Panel")!.GetComponent<RectTransform>()!.SizeDelta);
        Assert.Equal(new Padding(1, 2, 3, 4), loaded.Find("Panel/List/Viewport/Content")!.GetComponent<VerticalLayoutGroup>()!.Padding);
    }

    [Fact]
    public void AFieldNamingSomethingOutsideIsWrittenWhereAnIncludingFileHoldsItElseListed()
    {
        var scene = _host.Scene;
        var screen = scene.CreateObject("Screen");
        var part = screen.CreateChild("Part");
        var target = screen.CreateChild("Target");
        var holder = part.AddComponent<LayoutHolder>();
        // Part gets its own file, which cannot name an object outside it. Target lies in Screen,
        // however, so the file that includes Part can set the field.
        holder._panel = target;
        var outside = scene.CreateObject("Elsewhere").AddComponent<LayoutHolder>();
        // This reference runs the other way, from an object that is not written, so it must not
        // appear among the unresolved ones.
        outside._panel = screen;
        // Roots are in order of creation, so index 1 is Elsewhere. It lies outside the whole
        // written tree, and no file can hold the reference.
        screen.AddComponent<LayoutHolder>()._panel = scene.Roots[1];

        var writer = new LayoutWriter(new Dictionary<SceneObject, string> { [part] = "Part" }, new Dictionary<SceneObject, string>());
        writer.Write(screen, "Screen");

        // The field is left out of Part's own file and appears as an override in Screen.
        Assert.DoesNotContain("_panel", writer.Files["Part"]);
        Assert.Contains("\"override\"", writer.Files["Screen"]);
        // The entry names the file, then the object, then the component and field.
        Assert.Equal("Screen: Screen LayoutHolder._panel", Assert.Single(writer.Unresolved));
    }
}
