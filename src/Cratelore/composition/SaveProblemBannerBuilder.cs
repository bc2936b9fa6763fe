using Cratelore.MainMenu;
using Engine.Core;

namespace Cratelore.Composition;

/// <summary>The banner across the top of the screen, above the windows and the presentation, that says when progress cannot be kept.</summary>
public static class SaveProblemBannerBuilder
{
    public const string BannerName = "SaveProblemBanner";

    public static SaveProblemBanner Build(SceneObject canvas, MainSceneAssets assets) =>
        MainSceneLayout.Get<SaveProblemBanner>(assets.Layouts.Instantiate(canvas.Scene, BannerName, canvas));
}
