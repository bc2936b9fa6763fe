using BenchmarkDotNet.Attributes;
using Cratelore.Composition;
using Engine.Assets;
using Engine.Core;
using Engine.Layouts;

namespace Cratelore.Bench;

/// <summary>
/// Building the layouts of the whole main scene from content/layouts, as a start does: a new loader reads and
/// parses the files, then builds the canvas with the menu, the windows and the Vrasker screens, and (second) also
/// the presentation's layouts and the banner. The data assets
/// the layouts name are loaded already, as the scene's assets load them first.
/// </summary>
[MemoryDiagnoser]
public class LayoutBuildBenchmarks
{
    private AssetDatabase _assets = null!;

    public static string GameContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Cratelore.sln"))) return Path.Combine(dir.FullName, "content");
        }

        throw new DirectoryNotFoundException("The repository's content folder was not found above the benchmark binaries.");
    }

    [GlobalSetup]
    public void Setup()
    {
        _assets = new AssetDatabase(GameContent(), typeof(MainScene).Assembly, typeof(Scene).Assembly);
        var assets = new MainSceneAssets(_assets);
        assets.Layouts.InstantiateDetached(new Scene(), MainSceneLayout.CanvasLayout);
    }

    /// <summary>What the builders put over the canvas: the presentation's layer, windows, counters and result panels, and the banner.</summary>
    private static readonly string[] OverCanvas =
    [
        PresentationBuilder.LayerName, EntryWindowBuilder.WindowName, VraskerUnlockWindowBuilder.WindowName,
        PowerPointsWindowBuilder.WindowName, ResourceWindowBuilder.LayoutName, ResourceWindowBuilder.LayoutName,
        ResultsWindowBuilder.WindowName, RemainingItemsCountersBuilder.LayoutName, "UnlockedVraskerResultPanel",
        "PowerPointsResultPanel", "CoinsResultPanel", "GemsResultPanel", SaveProblemBannerBuilder.BannerName,
    ];

    [Benchmark]
    public SceneObject BuildMainCanvasFromFiles() =>
        new LayoutLoader(_assets, typeof(MainScene).Assembly).InstantiateDetached(new Scene(), MainSceneLayout.CanvasLayout);

    [Benchmark]
    public int BuildEveryLayoutOfTheSceneFromFiles()
    {
        var loader = new LayoutLoader(_assets, typeof(MainScene).Assembly);
        var scene = new Scene();
        var objects = loader.InstantiateDetached(scene, MainSceneLayout.CanvasLayout).Children.Count;
        foreach (var layout in OverCanvas) objects += loader.InstantiateDetached(scene, layout).Children.Count;
        return objects;
    }
}
