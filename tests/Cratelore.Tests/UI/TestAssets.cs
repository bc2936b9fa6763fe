using Engine.Animation;
using Engine.Assets;

namespace Cratelore.Tests.UI;

/// <summary>The small controllers, clips and tween clips of these tests, read from UI/Assets; a fresh database per use, as tests run side by side.</summary>
internal static class TestAssets
{
    public static AssetDatabase Assets =>
        new(Path.Combine(AppContext.BaseDirectory, "UI", "Assets"), typeof(Animator).Assembly, typeof(TestAssets).Assembly);

    public static AnimatorController WindowController => Assets.Load<AnimatorController>("TestWindowController");
}
