using Cratelore.Boxes;
using Cratelore.Boxes.UI;
using Cratelore.Composition;
using Cratelore.Global.UI;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UI;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Input;
using Engine.Layouts;
using Engine.Tweens;

namespace Cratelore.Desktop;

/// <summary>
/// The developer's reload (F5 with --dev): builds the main scene again from the content folder as it is now,
/// layouts and assets alike. The player record is kept as it is in memory, and the windows that were open
/// open again, the Vrasker window on the same Vrasker and the odds window on the same box. A mistake in the content is logged and the running
/// scene goes on.
/// </summary>
public sealed class DevSceneReload
{
    public const Key ReloadKey = Key.F5;

    private readonly Func<(Scene Scene, AssetDatabase Assets)> _compose;

    /// <param name="compose">Builds a new, unstarted main scene from the content folder and returns it with its assets.</param>
    public DevSceneReload(Func<(Scene Scene, AssetDatabase Assets)> compose) => _compose = compose;

    /// <summary>The rebuilt scene when the reload key went down this frame; null otherwise or when the content has a mistake.</summary>
    public Scene? ReloadIfAsked(Scene current) => current.Input.IsKeyDown(ReloadKey) ? Reload(current) : null;

    public Scene? Reload(Scene current)
    {
        var opened = current.FindComponents<WindowsCloser>().FirstOrDefault()?.OpenedWindows.ToList() ?? [];
        Scene next;
        AssetDatabase assets;
        try
        {
            (next, assets) = _compose();
            using (TweenRunner.Use(next))
            {
                next.Start();
                Reopen(next, assets, opened);
            }
        }
        catch (Exception e) when (e is AssetLoadException or LayoutLoadException or InjectionException or SceneBuildException)
        {
            Log.Error($"The content was not reloaded: {e.Message}");
            return null;
        }

        Log.Info($"The content was reloaded; {opened.Count} open windows were opened again.");
        return next;
    }

    private static void Reopen(Scene next, AssetDatabase assets, List<Window> opened)
    {
        var catalog = assets.Load<GeneralVraskersDatas>(MainSceneAssets.CatalogName);
        foreach (var window in opened)
        {
            var again = next.Find(window.SceneObject.Path)?.GetComponent<Window>();
            if (again == null || again.GetType() != window.GetType() || again.SceneObject.ActiveInHierarchy) continue;
            if (again is VraskerWindow vraskerWindow && window.GetComponent<VraskerWindowConfigurator>()?.Shown is { } shown &&
                catalog.TryGetData(shown.NameKey, out var data))
            {
                vraskerWindow.Open(data);
            }
            else if (again is BoxOddsWindow oddsWindow)
            {
                // The odds window opens only for a box: the same one, read again from the content.
                if (window is BoxOddsWindow { Box: { } box } && LoadedBox(assets, box.Name) is { } reloaded) oddsWindow.Open(reloaded);
            }
            else if (again is not VraskerWindow)
            {
                again.Open();
            }
        }
    }

    private static BoxConfig? LoadedBox(AssetDatabase assets, string name)
    {
        try
        {
            return assets.Load<BoxConfig>(name);
        }
        catch (AssetLoadException e)
        {
            Log.Warning($"The odds window was not opened again: {e.Message}");
            return null;
        }
    }
}
