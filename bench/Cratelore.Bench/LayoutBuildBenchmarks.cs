using BenchmarkDotNet.Attributes;
using Cratelore.Composition;
using Engine.Assets;
using Engine.Core;
using Engine.Layouts;

namespace Cratelore.Bench;

/// <summary>
/// Building the layouts of the whole main scene from content/layouts, as a start does: a new loader reads and
/// parses the files, then builds the canvas with the menu, the windows and the Vrasker screens. The data assets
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

    [Benchmark]
    public SceneObject BuildMainCanvasFromFiles() =>
        new LayoutLoader(_assets, typeof(MainScene).Assembly).InstantiateDetached(new Scene(), MainSceneLayout.CanvasLayout);
}
