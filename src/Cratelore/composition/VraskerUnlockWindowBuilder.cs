using Cratelore.Boxes.UI;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>Builds the presentation's unlock window of a new Vrasker under the presentation layer.</summary>
public static class VraskerUnlockWindowBuilder
{
    public static VraskerUnlockWindow Build(PresentationParts parts)
    {
        var rect = UIFactory.CreateRect(parts.Layer, "VraskerUnlockWindow");
        rect.Stretch();
        var window = rect.SceneObject.AddComponent<VraskerUnlockWindow>();
        window._windowsCloser = parts.Closer;
        window._isSelfClosable = false;
        rect.SceneObject.SetActive(false);
        return window;
    }
}
