using System.Numerics;
using Cratelore.MainMenu;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>The selected Vrasker standing on the backdrop's floor in the middle of the screen.</summary>
public static class VraskerModelBuilder
{
    /// <summary>Where the model's feet stand, in canvas units above the bottom edge (the floor of the backdrop).</summary>
    public const float FeetAboveBottom = 680;

    public static readonly Vector2 ModelSize = new(640, 800);

    public static VraskerModelUpdater Build(SceneObject menu, MainSceneAssets assets)
    {
        // The model pictures keep a margin of 36 of their 640 pixels below the feet.
        var margin = ModelSize.Y * 36f / 640f;
        var rect = MenuLayout.Rect(menu, "VraskerModel", MenuLayout.Bottom, new Vector2(0, FeetAboveBottom - margin), ModelSize);
        var renderer = rect.SceneObject.AddComponent<SpriteRenderer>();
        var updater = rect.SceneObject.AddComponent<VraskerModelUpdater>();
        updater._vraskerModelRenderer = renderer;
        updater._vraskerDatas = assets.Catalog;
        return updater;
    }
}
