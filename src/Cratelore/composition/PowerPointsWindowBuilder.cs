using Cratelore.Boxes.UI;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>Builds the presentation's power-points window under the presentation layer.</summary>
public static class PowerPointsWindowBuilder
{
    public static PowerPointsWindow Build(PresentationParts parts)
    {
        var rect = UIFactory.CreateRect(parts.Layer, "PowerPointsWindow");
        rect.Stretch();
        var window = rect.SceneObject.AddComponent<PowerPointsWindow>();
        window._windowsCloser = parts.Closer;
        window._isSelfClosable = false;
        rect.SceneObject.SetActive(false);
        return window;
    }
}
