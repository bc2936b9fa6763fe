/*
 * Holds the scene paths and short helpers that the Vrasker UI tests share, most of the helpers
 * being extensions of MenuRun. Longer paths are built from shorter ones, so moving a parent in the
 * scene means changing one constant.
 */
using Cratelore.Tests.MainMenu;
using Cratelore.Vraskers;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Tests.VraskersUI;

/// <summary>Where the Vrasker screens stand in the main scene, and the few moves the tests make on them.</summary>
internal static class VraskerScreens
{
    public const string List = "Canvas/Windows/VraskersListWindow";
    public const string Roster = List + "/ListCanvas/Roster";
    public const string Unlocked = Roster + "/Viewport/Content/UnlockedVraskers";
    public const string Locked = Roster + "/Viewport/Content/LockedVraskers";
    public const string Count = List + "/ListCanvas/Count";
    public const string Window = "Canvas/Windows/VraskerWindow";
    public const string WindowCanvas = Window + "/Canvas";
    public const string UnlockedState = WindowCanvas + "/UnlockedState";
    public const string UpgradeButton = UnlockedState + "/UpgradeButton";
    public const string PowerLevel = UnlockedState + "/Power/PowerLevel/Level";
    public const string PowerPoints = UnlockedState + "/Power/PowerPoints/Bar";

    public static string[] Names(this MenuRun run, string list) => run.Object(list).Children.Select(child => child.Name).ToArray();

    /// <summary>
    /// A button changes its parent when its Vrasker is unlocked, so the flag has to match the state
    /// at the time of the lookup.
    /// </summary>
    public static string Button(string nameKey, bool unlocked = true) => $"{(unlocked ? Unlocked : Locked)}/{nameKey}";

    public static GeneralVraskerData Entry(this MenuRun run, string nameKey) => run.Assets.Catalog.GetData(nameKey);

    /// <summary>Opens the list from the menu, then the Vrasker window from the Vrasker's button.</summary>
    public static void OpenVrasker(this MenuRun run, string nameKey)
    {
        run.Press("Canvas/Menu/VraskersButton");
        run.Host.StepSeconds(0.3f);
        // Looks among the unlocked buttons first and then the locked ones, so callers need not say
        // which; a name in neither list fails here rather than as a later null.
        var button = run.Object(Unlocked).Find(nameKey) ?? run.Object(Locked).Find(nameKey)
            ?? throw new InvalidOperationException($"No button of {nameKey}.");
        Assert.True(button.GetComponent<Button>()!.Press());
        run.Host.Step();
    }

    /// <summary>
    /// False when any parent is inactive, even if the object's own flag is on.
    /// </summary>
    public static bool Active(this MenuRun run, string path) => run.Object(path).ActiveInHierarchy;
}
