/*
 * Starts scenes that contain a LocalizationInstaller and checks what the rest of the scene gets
 * from it. SceneWithTable prepares the installer and a probe component but leaves Start to the
 * test, because some tests expect Start to throw. After a good start the holder is resolved from
 * the scene's container and compared with what the probe received and read. Bad or absent tables
 * must stop the start with an error that says where to look.
 */
using Cratelore.Localization;
using Engine.Assets;
using Engine.Core;
using Engine.Platform;

namespace Cratelore.Tests.Localization;

public sealed class LocalizationInstallerTests
{
    /// <summary>
    /// Plays an ordinary component that depends on the holder. Awake dereferences Holder, so it
    /// works only if the scene calls Construct first.
    /// </summary>
    private sealed class HolderProbe : Component
    {
        public LocalizationHolder? Holder;
        public string? TextWhenAwake;

        public void Construct(LocalizationHolder holder) => Holder = holder;

        protected override void Awake() => TextWhenAwake = Holder!.GetTranslation("Rank");
    }

    /// <summary>
    /// The scene comes back unstarted and belongs to the caller, who must dispose it. The given
    /// language is what the scene will see as the system language.
    /// </summary>
    private static Scene SceneWithTable(SystemLanguage language, string tableText, out HolderProbe probe)
    {
        var scene = new Scene(application: new ApplicationServices(Path.GetTempPath(), language));
        scene.CreateObject("Installers").AttachComponent(new LocalizationInstaller(new TextAsset("localization/Test.xml", tableText)));
        probe = scene.CreateObject("Probe").AddComponent<HolderProbe>();
        return scene;
    }

    [Theory]
    [InlineData(SystemLanguage.Russian, "Ранг")]
    [InlineData(SystemLanguage.German, "Rank")]
    public void TheSceneStartsInEnglishThenSwitchesToTheSystemLanguage(SystemLanguage language, string expected)
    {
        using var scene = SceneWithTable(language, Tables.Wrap(Tables.Entry("Rank", "Rank", "Ранг")), out var probe);
        scene.Start();

        var holder = scene.Container.Resolve<LocalizationHolder>();
        Assert.Same(holder, probe.Holder);
        // The text captured in Awake is English even for a Russian system, so the switch happens
        // after Awake. Components must therefore react to the language change and not rely on the
        // text they read first.
        Assert.Equal("Rank", probe.TextWhenAwake);
        Assert.Equal(expected, holder.GetTranslation("Rank"));
        Assert.NotNull(scene.Container.Resolve<LanguageAutoChooser>());
    }

    [Theory]
    [InlineData("<Translations>\n  <Entry Name=\"Rank\"><en-us>Rank</ru></Entry>\n</Translations>", "line 2: ")]
    [InlineData("<Translations>\n  <Entry Name=\"Rank\"/>\n  <Entry Name=\"Rank\"/>\n</Translations>", "line 3: the key \"Rank\" occurs twice")]
    [InlineData("", "localization/Test.xml: line 1: Root element is missing")]
    public void AnUnusableTableStopsTheStartNamingFileAndLine(string tableText, string problem)
    {
        using var scene = SceneWithTable(SystemLanguage.English, tableText, out _);
        var e = Assert.Throws<AssetLoadException>(scene.Start);
        Assert.Equal("localization/Test.xml", e.File);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void AnInstallerWithoutTableSaysSo()
    {
        using var scene = new Scene();
        // AddComponent is given no asset, unlike AttachComponent with a constructed installer, so
        // the field stays unset. The start must report exactly one problem, made of the object's
        // name, the type and the field.
        scene.CreateObject("Installers").AddComponent<LocalizationInstaller>();
        var e = Assert.Throws<SceneBuildException>(scene.Start);
        Assert.Equal("\"Installers\": Cratelore.Localization.LocalizationInstaller._localizationAsset is not set", Assert.Single(e.Problems));
    }

    [Fact]
    public void TheGameTableLoadsThroughTheContentFolder()
    {
        // Reads the real table through AssetDatabase, so a wrong path, an unreadable file or a
        // table that breaks the holder's rules fails here. Russian is chosen so that the expected
        // text also proves the language switch.
        var table = new AssetDatabase(Tables.ContentRoot()).LoadText(Tables.GameTablePath);
        using var scene = new Scene(application: new ApplicationServices(Path.GetTempPath(), SystemLanguage.Russian));
        scene.CreateObject("Installers").AttachComponent(new LocalizationInstaller(table));
        scene.Start();
        Assert.Equal("Эпические враскеры", scene.Container.Resolve<LocalizationHolder>().GetTranslation("EpicVraskersCollection"));
    }
}
