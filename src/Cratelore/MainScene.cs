using Cratelore.Global.SavingSystem;
using Engine.Assets;
using Engine.Core;

namespace Cratelore;

/// <summary>Composes the game's one scene: its installers, panels, windows and buttons.</summary>
public static class MainScene
{
    public static void Compose(Scene scene, AssetDatabase assets)
    {
        scene.CreateObject("Main");
        scene.CreateObject("Saver").AddComponent<Saver>();
    }
}
