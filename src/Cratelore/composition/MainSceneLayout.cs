using Engine.Assets;
using Engine.Core;
using Engine.Layouts;

namespace Cratelore.Composition;

/// <summary>Finds what the wiring needs in the built layout; a layout that lacks it stops the start as any layout mistake does.</summary>
public static class MainSceneLayout
{
    /// <summary>The layout of the whole canvas: the backdrop, the menu and the windows above it.</summary>
    public const string CanvasLayout = "MainCanvas";

    public static SceneObject Find(SceneObject parent, string path) =>
        parent.Find(path) ?? throw Missing($"{parent.Path}/{path}", "the scene's wiring needs this object");

    public static T Get<T>(SceneObject target) where T : class =>
        target.GetComponent<T>() ?? throw Missing(target.Path, $"the scene's wiring needs its {typeof(T).Name}");

    private static LayoutLoadException Missing(string path, string problem) =>
        new([new LayoutProblem($"{AssetDatabase.LayoutsFolder}/ (the scene's layouts)", path, "", problem)]);
}
