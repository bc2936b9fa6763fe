using System.Numerics;
using Cratelore.Global;
using Cratelore.Localization;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using static Cratelore.Composition.VraskerScreensLayout;

namespace Cratelore.Composition;

/// <summary>Pieces shared by the presentation's result windows: the spinning rays, the tap hint and the window's animator.</summary>
public static class PresentationLayout
{
    public const string TapHintKey = "TapToContinueHint";

    /// <summary>Degrees per second of the rays behind a Vrasker or a pack.</summary>
    public const float RaysSpeed = 18;

    public static Image Rays(SceneObject parent, MainSceneAssets assets, Vector2 position, float size, Color tint)
    {
        var rays = MenuLayout.Picture(parent, "Rays", assets.Sprite("effects/rays.png"), MenuLayout.Centre, position, new Vector2(size, size));
        rays.Color = tint;
        var rotator = rays.SceneObject.AddComponent<ComplexRotator>();
        rotator._toRotate = new[] { rays.RectTransform };
        rotator._rotationSpeed = new Vector3(0, 0, RaysSpeed);
        return rays;
    }

    /// <summary>The "tap to continue" line at the bottom, which the window's animation shows when a tap will act.</summary>
    public static LocalizableText TapHint(SceneObject parent) =>
        Caption(parent, "TapHint", TapHintKey, 48, TextAlignment.Center, MenuLayout.Bottom, new Vector2(0, 140), new Vector2(1000, 80), MenuLayout.Paper);

    /// <summary>The animator of a window's own object with the tracker that hands its clips' events to the handlers.</summary>
    public static AnimEventsTracker Animate(SceneObject window, AnimatorController controller)
    {
        var animator = window.AddComponent<Animator>();
        animator.Controller = controller;
        return window.AddComponent<AnimEventsTracker>();
    }
}
