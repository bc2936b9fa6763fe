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

    /// <summary>
    /// Fills <paramref name="list"/> with <paramref name="count"/> copies of <paramref name="rowLayout"/>, named
    /// <paramref name="namePrefix"/>1, <paramref name="namePrefix"/>2, ..., and gives each row's view in order.
    /// </summary>
    public static T[] Rows<T>(LayoutLoader layouts, SceneObject list, string rowLayout, string namePrefix, int count) where T : class
    {
        var rows = new T[count];
        for (var i = 0; i < count; i++)
        {
            var row = layouts.Instantiate(list.Scene, rowLayout, list);
            row.Name = $"{namePrefix}{i + 1}";
            rows[i] = Get<T>(row);
        }

        return rows;
    }

    private static LayoutLoadException Missing(string path, string problem) =>
        new([new LayoutProblem($"{AssetDatabase.LayoutsFolder}/ (the scene's layouts)", path, "", problem)]);
}
