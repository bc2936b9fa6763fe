using System.Numerics;
using Cratelore.Global.UI;
using Cratelore.Vraskers.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The Vrasker screens in the windows layer: the list window, the Vrasker window it opens, the hidden button
/// template and the installer of the button factory that copies it.
/// </summary>
public static class VraskerScreensBuilder
{
    public static IReadOnlyList<Window> Build(SceneObject windows, WindowsCloser closer, MainSceneAssets assets)
    {
        var list = VraskersListBuilder.Build(windows, closer, assets);
        var vraskerWindow = VraskerWindowBuilder.Build(windows, closer, assets);

        var templates = UIFactory.CreateRect(windows, "VraskerTemplates", new Vector2(0, 0));
        var template = VraskerButtonTemplateBuilder.Build(templates.SceneObject, assets);
        templates.SceneObject.SetActive(false);
        templates.SceneObject.AttachComponent(new VraskerButtonFactoryInstaller(template, vraskerWindow));
        return new Window[] { list, vraskerWindow };
    }
}
