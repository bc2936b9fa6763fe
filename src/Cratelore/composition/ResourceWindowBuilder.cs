using Cratelore.Boxes.UI;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>Builds the presentation's coin and gem windows under the presentation layer.</summary>
public static class ResourceWindowBuilder
{
    public static BuiltResourceWindow BuildCoins(PresentationParts parts) => Build(parts, "CoinsWindow");

    public static BuiltResourceWindow BuildGems(PresentationParts parts) => Build(parts, "GemsWindow");

    private static BuiltResourceWindow Build(PresentationParts parts, string name)
    {
        var rect = UIFactory.CreateRect(parts.Layer, name);
        rect.Stretch();
        var window = rect.SceneObject.AddComponent<ResourceWindow>();
        window._windowsCloser = parts.Closer;
        window._isSelfClosable = false;
        var provider = rect.SceneObject.AddComponent<ResourceWindowRuntimeDataProvider>();
        rect.SceneObject.SetActive(false);
        return new BuiltResourceWindow(window, new ResourceWindowConfig(), provider);
    }
}
