/*
 * Checks LocalizableText, which joins its fragments, translated keys and literal text, into the
 * TextLabel on the same object. NewScene installs localization with a small table and AddText
 * builds a label with its text; scene.Start then creates the active ones, and
 * LocalizationHolder.SetLanguage switches the language for those that follow it. The tests cover
 * key clean-up, fragment ids, copies, errors, and texts that are hidden, destroyed or not yet
 * shown. Correction and error messages are read through Log.Capture, which has to be open before
 * the step that logs.
 */
using Cratelore.Localization;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Platform;
using Engine.UI;

namespace Cratelore.Tests.Localization;

public sealed class LocalizableTextTests
{
    /// <summary>
    /// Each entry is a key with its English and Russian text. A key outside these four is a missing
    /// key to the tests.
    /// </summary>
    private static readonly string Table = Tables.Wrap(string.Join("\n",
        Tables.Entry("QuennaName", "Quenna", "Квенна"),
        Tables.Entry("EpicRarity", "Epic", "Эпический"),
        Tables.Entry("RareRarity", "Rare", "Редкий"),
        Tables.Entry("TankClass", "Tank", "Танк")));

    /// <summary>
    /// The scene is returned unstarted, so a test can add its texts first and choose what happens
    /// before Start.
    /// </summary>
    private static Scene NewScene(SystemLanguage language = SystemLanguage.English)
    {
        var scene = new Scene(application: new ApplicationServices(Path.GetTempPath(), language));
        scene.CreateObject("Installers").AttachComponent(new LocalizationInstaller(new TextAsset("localization/Test.xml", Table)));
        return scene;
    }

    private static (LocalizableText Text, TextLabel Label) AddText(SceneObject parent, string name, bool active, params TextFragment[] fragments)
    {
        // An inactive child, or one under an inactive parent, is not created by scene.Start, which
        // the tests of hidden texts rely on.
        var o = parent.CreateChild(name, active);
        // The label goes on before the LocalizableText that writes to it.
        var label = o.AddComponent<TextLabel>();
        return (o.AttachComponent(new LocalizableText(fragments)), label);
    }

    private static string[] Ids(LocalizableText text) => text.Fragments.Select(f => f.ID).ToArray();

    [Fact]
    public void KeysLoseTheirWhitespaceAndFragmentsJoinWithNothingBetween()
    {
        using var scene = NewScene();
        var (text, label) = AddText(scene.CreateObject("Canvas"), "Name", true,
            new TextFragment("Quenna Name", id: "name"), new TextFragment(": ", isTranslationKey: false, id: "colon"), new TextFragment("EpicRarity", id: "rarity"));
        scene.Start();

        Assert.Equal("QuennaName", text.Fragments[0].Content);
        Assert.Equal("Quenna: Epic", label.Text);

        // Tab, carriage return and line feed are stripped from a key just as spaces are, and the
        // label is rebuilt at once.
        text.SetFragmentContent("rarity", "Rare\tRarity\r\n");
        Assert.Equal("RareRarity", text.Fragments[2].Content);
        Assert.Equal("Quenna: Rare", label.Text);

        // The colon fragment is not a key, so its space and line break are kept as given.
        text.SetFragmentContent("colon", " \n- ");
        Assert.Equal("Quenna \n- Rare", label.Text);
    }

    [Fact]
    public void EveryLiveTextFollowsTheLanguageWithoutItsOwner()
    {
        using var scene = NewScene(SystemLanguage.Russian);
        var canvas = scene.CreateObject("Canvas");
        var (_, shown) = AddText(canvas, "Shown", true, new TextFragment("TankClass"));
        var (_, hidden) = AddText(canvas, "Hidden", true, new TextFragment("EpicRarity"));
        var (_, destroyed) = AddText(canvas, "Destroyed", true, new TextFragment("QuennaName"));
        var (_, neverShown) = AddText(canvas, "NeverShown", false, new TextFragment("RareRarity"));
        scene.Start();

        Assert.Equal("Танк", shown.Text);
        // Hidden after it was created, so it goes on following the language, unlike a text that
        // was never active.
        hidden.SceneObject.SetActive(false);
        scene.DestroyImmediate(destroyed.SceneObject);

        var holder = scene.Container.Resolve<LocalizationHolder>();
        holder.SetLanguage(SystemLanguage.English);
        Assert.Equal("Tank", shown.Text);
        Assert.Equal("Epic", hidden.Text);
        // Still the Russian text from before it was destroyed: the later switch no longer reaches
        // it.
        Assert.Equal("Квенна", destroyed.Text);
        Assert.Equal(string.Empty, neverShown.Text);

        // The language changes back while the text is still inactive, so it must pick up the
        // current language when first shown, not one remembered from Start.
        holder.SetLanguage(SystemLanguage.Russian);
        neverShown.SceneObject.SetActive(true);
        Assert.Equal("Редкий", neverShown.Text);
    }

    /// <summary>
    /// A repeated id gets a number appended, counting up: the second "name" becomes "name1", the
    /// third "name2". In the last row the second "1" becomes "11" although the first fragment
    /// already has that id, so a single pass does not promise unique ids.
    /// </summary>
    [Theory]
    [InlineData(new[] { "name", "name", "name" }, new[] { "name", "name1", "name2" })]
    [InlineData(new[] { "", "", "" }, new[] { "1", "1", "1" })]
    [InlineData(new[] { "1", "1", "1" }, new[] { "1", "11", "12" })]
    [InlineData(new[] { "a", "", "a", "b" }, new[] { "a", "1", "a1", "b" })]
    [InlineData(new[] { "11", "1", "1" }, new[] { "11", "1", "11" })]
    public void OneEditorPassRenamesLaterFragmentsSharingAnId(string[] before, string[] after)
    {
        // No localization and no Start are needed, since ValidateFragments is called directly.
        using var scene = new Scene();
        var text = scene.CreateObject("Panel").AttachComponent(new LocalizableText(before.Select(id => new TextFragment("Key", id: id)).ToArray()));

        using (Log.Capture(out var log))
        {
            text.ValidateFragments();
            // One warning is expected for each id that differs afterwards: name, name, name →
            // name, name1, name2 makes two.
            var changed = before.Zip(after).Count(p => p.First != p.Second);
            Assert.Equal(changed, log.Messages(LogLevel.Warning).Count(m => m.StartsWith("Cratelore.Localization.LocalizableText on \"Panel\": corrected _fragments[")));
        }

        Assert.Equal(after, Ids(text));
    }

    [Fact]
    public void TheEditorPassLogsWhatItChanged()
    {
        using var scene = new Scene();
        var text = scene.CreateObject("Canvas").CreateChild("Title").AttachComponent(new LocalizableText(
            new TextFragment("Key", id: "1"), new TextFragment("Key", id: "1")));
        text.Fragments[0].ID = "1";
        // Writes the private field directly because SetFragmentContent would strip the space and
        // leave the pass nothing to correct. The field is found by name, so renaming _content
        // breaks this test at run time, not at compile time.
        typeof(TextFragment).GetField("_content", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(text.Fragments[0], "Epic Rarity");

        using (Log.Capture(out var log))
        {
            text.ValidateFragments();
            // The exact list also fixes the order, fragment 0 before fragment 1, and the object's
            // full path in each message.
            Assert.Equal(new[]
            {
                "Cratelore.Localization.LocalizableText on \"Canvas/Title\": corrected _fragments[0]._content from \"Epic Rarity\" to \"EpicRarity\".",
                "Cratelore.Localization.LocalizableText on \"Canvas/Title\": corrected _fragments[1]._id from \"1\" to \"11\".",
            }, log.Messages(LogLevel.Warning));
        }
    }

    [Fact]
    public void FragmentsWithoutUniqueIdsAreCorrectedWhenTheTextIsCreated()
    {
        using var scene = NewScene();
        // None of the three fragments is given an id, so creation has to supply them.
        var (text, label) = AddText(scene.CreateObject("Canvas"), "Count", true,
            new TextFragment("<color=#FFFFFF>", false), new TextFragment("TankClass"), new TextFragment("", false));
        using (Log.Capture(out var log))
        {
            scene.Start();
            Assert.Equal(new[] { "1", "11", "12" }, Ids(text));
            // Creation repeats the pass until the ids differ: first all three become "1", three
            // warnings, then the later two become "11" and "12", two more.
            Assert.Equal(5, log.Messages(LogLevel.Warning).Count());
        }

        // The corrected ids are usable straight away to address a fragment.
        text.SetFragmentContent("12", " 3/10");
        Assert.Equal("<color=#FFFFFF>Tank 3/10", label.Text);
    }

    [Fact]
    public void MisusedSetFragmentContentIsLoggedAndChangesNothing()
    {
        using var scene = NewScene();
        var (text, label) = AddText(scene.CreateObject("Canvas"), "Name", true, new TextFragment("QuennaName", id: "name"));
        scene.Start();

        using (Log.Capture(out var log))
        {
            // An unknown id and a null key are both logged as errors instead of thrown, and the
            // fragment and label stay as they were.
            text.SetFragmentContent("nope", "TankClass");
            text.SetFragmentContent("name", null!);
            Assert.Equal(new[]
            {
                "Cratelore.Localization.LocalizableText on \"Canvas/Name\" has no fragment with ID \"nope\"; its text is left as it is.",
                "Cratelore.Localization.LocalizableText on \"Canvas/Name\": the key fragment \"name\" needs a key, not null; its text is left as it is.",
            }, log.Messages(LogLevel.Error));
        }

        Assert.Equal("QuennaName", text.Fragments[0].Content);
        Assert.Equal("Quenna", label.Text);
    }

    [Fact]
    public void AMissingKeyShowsTheKeyAndLogsTheStoresError()
    {
        using var scene = NewScene();
        var (_, label) = AddText(scene.CreateObject("Canvas"), "Name", true, new TextFragment("Ghost Name"));
        using (Log.Capture(out var log))
        {
            scene.Start();
            // The lookup uses the key without its whitespace, so the error and the label both say
            // GhostName.
            Assert.Contains("There is no key GhostName to get translation", log.Messages(LogLevel.Error));
        }

        Assert.Equal("GhostName", label.Text);
    }

    [Fact]
    public void ContentSetBeforeCreationIsShownOnCreation()
    {
        using var scene = NewScene();
        var (text, label) = AddText(scene.CreateObject("Window", active: false), "Name", true, new TextFragment("QuennaName", id: "name"));
        scene.Start();

        // The parent is inactive, so the text has not been created yet: the new key is only
        // stored, and the label is filled when the parent is activated.
        text.SetFragmentContent("name", "TankClass");
        Assert.Equal("TankClass", text.Fragments[0].Content);
        text.SceneObject.Parent!.SetActive(true);
        Assert.Equal("Tank", label.Text);
    }

    [Fact]
    public void CopiesOfATemplateKeepTheirOwnFragments()
    {
        using var scene = NewScene();
        var pool = scene.CreateObject("Pool");
        var (template, _) = AddText(scene.CreateObject("Templates", active: false), "Panel", true, new TextFragment("QuennaName", id: "name"));
        // Changed on the template itself before copying, so that the last assertion can tell its
        // own key from those set on the copies.
        template.SetFragmentContent("name", "EpicRarity");
        scene.Start();

        var instantiator = scene.Container.Resolve<IInstantiator>();
        var first = instantiator.Instantiate(template, pool);
        var second = instantiator.Instantiate(template, pool);
        first.SetFragmentContent("name", "TankClass");
        second.SetFragmentContent("name", "RareRarity");
        // The switch makes each copy translate again from its own fragments; if they were shared,
        // both labels would show the key set last.
        scene.Container.Resolve<LocalizationHolder>().SetLanguage(SystemLanguage.Russian);

        Assert.Equal("Танк", first.GetComponent<TextLabel>()!.Text);
        Assert.Equal("Редкий", second.GetComponent<TextLabel>()!.Text);
        Assert.Equal("EpicRarity", template.Fragments[0].Content);
    }

    [Fact]
    public void ATextReadiedBeforeItIsShownFollowsTheLanguageOnceAndLetsGoWhenDestroyedAsDoesItsCopy()
    {
        using var scene = NewScene();
        var windows = scene.CreateObject("Windows", active: false);
        var (readied, readiedLabel) = AddText(windows, "Readied", true, new TextFragment("TankClass"));
        var (neverShown, neverShownLabel) = AddText(windows, "NeverShown", true, new TextFragment("EpicRarity"));
        scene.Start();
        readied.FollowLanguageBeforeShown();
        neverShown.FollowLanguageBeforeShown();
        // A second call must not make the text follow twice. If it did, letting go once on
        // destruction would leave one link, and the later switch to English would still change the
        // label.
        readied.FollowLanguageBeforeShown();
        var holder = scene.Container.Resolve<LocalizationHolder>();

        holder.SetLanguage(SystemLanguage.Russian);
        // Both labels are translated although their parent has not been active yet.
        Assert.Equal(("Танк", "Эпический"), (readiedLabel.Text, neverShownLabel.Text));

        // Being shown is another point at which a text starts to follow the language, and it must
        // not add to what FollowLanguageBeforeShown already did.
        windows.SetActive(true);
        // Copied from a text that already follows the language, so the copy must set up its own
        // link and keep it when the source is destroyed.
        var copy = scene.Container.Resolve<IInstantiator>().Instantiate(readied, scene.CreateObject("Pool"));
        scene.DestroyImmediate(readied.SceneObject);
        scene.DestroyImmediate(neverShown.SceneObject);
        holder.SetLanguage(SystemLanguage.English);

        // Destroyed, each let go of the language once for all; the copy follows it on its own.
        Assert.Equal(("Танк", "Эпический"), (readiedLabel.Text, neverShownLabel.Text));
        Assert.Equal("Tank", copy.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void AHiddenTextWokenBeforeItsKeyIsSetWaitsForItAndAHiddenTextWithItsKeysIsTranslatedAtOnce()
    {
        using var scene = NewScene();
        var window = scene.CreateObject("Window", active: false);
        var (waiting, waitingLabel) = AddText(window, "Name", true, new TextFragment("", id: "name"), new TextFragment(" 3/8", isTranslationKey: false, id: "count"));
        var (_, readyLabel) = AddText(window, "Rarity", true, new TextFragment("EpicRarity"));
        scene.Start();
        var holder = scene.Container.Resolve<LocalizationHolder>();
        using (Log.Capture(out var log))
        {
            // Wakes the texts while the window stays inactive, so they can be ready before they
            // are shown.
            scene.Wake(window);
            holder.SetLanguage(SystemLanguage.Russian);
            Assert.Empty(log.Messages(LogLevel.Error));
        }

        // While a key is unset, the waiting text shows nothing at all, not even its literal "
        // 3/8", and logs no error. The other text has its key and is translated while hidden.
        Assert.Equal(("", "Эпический"), (waitingLabel.Text, readyLabel.Text));
        // Setting the last missing key ends the wait: the label is filled while the window is
        // still hidden.
        waiting.SetFragmentContent("name", "QuennaName");
        Assert.Equal("Квенна 3/8", waitingLabel.Text);

        // Shown, a text translates whatever its keys; an unset one is an authoring fault and is logged.
        waiting.SetFragmentContent("name", "");
        window.SetActive(true);
        using (Log.Capture(out var log))
        {
            holder.SetLanguage(SystemLanguage.English);
            // The two spaces are intended: the unset key stands between them in the message.
            Assert.Contains("There is no key  to get translation", log.Messages(LogLevel.Error));
        }
    }
}
