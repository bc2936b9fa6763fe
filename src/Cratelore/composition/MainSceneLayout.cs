using Engine.Core;

namespace Cratelore.Composition;

/// <summary>Finds what the wiring needs in the built layout, failing with the path when the layout lacks it.</summary>
public static class MainSceneLayout
{
    /// <summary>The layout of the whole canvas: the backdrop, the menu and the windows above it.</summary>
    public const string CanvasLayout = "MainCanvas";

    public static SceneObject Find(SceneObject parent, string path) =>
        parent.Find(path) ?? throw new InvalidOperationException($"The layout has no \"{path}\" under \"{parent.Path}\".");

    public static T Get<T>(SceneObject target) where T : class =>
        target.GetComponent<T>() ?? throw new InvalidOperationException($"\"{target.Path}\" in the layout has no {typeof(T).Name}.");
}
