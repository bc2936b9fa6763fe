/*
 * Builds the pill with its caption and number, then splits the work between two components:
 * PowerLevelPanel holds the label, and MainMenuPowerLevelPanel on a child object refers to that
 * panel.
 */
using System.Numerics;
using Cratelore.Vraskers.UpgradeSystem.UI;
using Engine.Core;
using Engine.UI;
using static Cratelore.Composition.VraskerScreensLayout;

namespace Cratelore.Composition;

/// <summary>The selected Vrasker's power level below the rank counter.</summary>
public static class PowerLevelPillBuilder
{
    public static MainMenuPowerLevelPanel Build(SceneObject menu, MainSceneAssets assets)
    {
        // In the 250-wide pill the caption covers 10 to 130 and the number 140 to 240; aligned
        // towards each other, they read as one text across the gap of 10.
        var pill = MenuLayout.Sliced(menu, "PowerLevel", assets.Sprite("ui/panel.png"), MenuLayout.PassViolet,
            MenuLayout.TopLeft, new Vector2(30, -420), new Vector2(250, 90));
        pill.RaycastTarget = false;
        Caption(pill.SceneObject, "Caption", "PowerLevelShortCaption", 40, TextAlignment.Right, MenuLayout.Left, new Vector2(10, 2), new Vector2(120, 70));
        var level = MenuLayout.Label(pill.SceneObject, "Level", 48, TextAlignment.Left, MenuLayout.Right, new Vector2(-10, 2), new Vector2(100, 70));
        var panel = pill.SceneObject.AddComponent<PowerLevelPanel>();
        panel._powerLevelText = level;
        var binding = pill.SceneObject.CreateChild("SelectedVraskerBinding").AddComponent<MainMenuPowerLevelPanel>();
        binding._powerLevelPanel = panel;
        // Callers get the binding, not the PowerLevelPanel that it drives.
        return binding;
    }
}
