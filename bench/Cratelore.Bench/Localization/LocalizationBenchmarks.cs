/*
 * Measures parsing the translation table, switching the language of a scene with 200 texts, and
 * changing one fragment of one text. Setup reads the table from disk once, installs localization
 * from it, creates the texts and starts the scene before resolving the shared holder. The language
 * switch acts on that holder, while ReadTable builds a separate one on each call.
 */
using System.Xml.Linq;
using BenchmarkDotNet.Attributes;
using Cratelore.Localization;
using Engine.Assets;
using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace Cratelore.Bench.Localization;

/// <summary>What the translations cost: reading the game's table at start, and a language switch redrawing a screenful of texts.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LocalizationBenchmarks
{
    private const int TextCount = 200;

    private string _tableText = string.Empty;
    private LocalizationHolder _holder = null!;
    /// <summary>
    /// The loop in Setup overwrites this on each pass, so it ends as the last text created.
    /// </summary>
    private LocalizableText _text = null!;
    private Scene _scene = null!;
    private bool _russian;

    [GlobalSetup]
    public void Setup()
    {
        _tableText = File.ReadAllText(FindTable());
        _scene = new Scene(application: new ApplicationServices(Path.GetTempPath(), SystemLanguage.English));
        _scene.CreateObject("Installers").AttachComponent(new LocalizationInstaller(new TextAsset("Translations.xml", _tableText)));
        var canvas = _scene.CreateObject("Canvas");
        for (var i = 0; i < TextCount; i++)
        {
            var o = canvas.CreateChild("Text" + i);
            o.AddComponent<TextLabel>();
            // The id "count" is the one SetOneFragment looks for, so the two strings must stay
            // equal.
            _text = o.AttachComponent(new LocalizableText(
                new TextFragment("EpicVraskersCollection", id: "caption"), new TextFragment(": ", false, "colon"), new TextFragment("3/10", false, "count")));
        }

        _scene.Start();
        _holder = _scene.Container.Resolve<LocalizationHolder>();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.End();

    /// <summary>
    /// Parses the text already in memory, so disk access stays out of the figure.
    /// </summary>
    [Benchmark]
    public LocalizationHolder ReadTable() => new(XDocument.Parse(_tableText, LoadOptions.SetLineInfo));

    [Benchmark]
    public void SwitchLanguageWith200Texts()
    {
        // Flipped on each call so that the language really changes each time; the first call goes
        // from English to Russian.
        _russian = !_russian;
        _holder.SetLanguage(_russian ? SystemLanguage.Russian : SystemLanguage.English);
    }

    [Benchmark]
    public void SetOneFragment() => _text.SetFragmentContent("count", "4/10");

    private static string FindTable()
    {
        // Climbs from the folder of the binaries, and the nearest ancestor holding the table wins.
        // Parent is null at the root, which ends the search and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "localization", "Translations.xml");
            if (File.Exists(candidate)) return candidate;
        }

        throw new FileNotFoundException("content/localization/Translations.xml is not above " + AppContext.BaseDirectory);
    }
}
