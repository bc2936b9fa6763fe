using Engine.Core;
using Engine.UI;

namespace Cratelore.Desktop;

/// <summary>
/// The screens <c>--bench-scene NAME</c> knows, each reached from a fresh start. A new screen
/// is one more entry here; the box presentation's windows are in <see cref="BenchWindows"/>.
/// </summary>
public static class BenchScreens
{
    /// <summary>Frames that let a window's opening animation finish.</summary>
    private const int SettleFrames = 90;

    public static IReadOnlyList<BenchScreen> All { get; } = new[]
    {
        new BenchScreen("menu", "the main menu, idle", (scene, frames) => Welcomed(scene, frames)),
        new BenchScreen("list", "the Vrasker list scrolled to the middle", (scene, frames) =>
        {
            Welcomed(scene, frames);
            BenchScreen.Press(scene, "VraskersButton");
            frames(SettleFrames);
            var roster = scene.Find("Canvas/Windows/VraskersListWindow")?.GetComponentInChildren<ScrollRect>()
                ?? throw new InvalidOperationException("The Vrasker list has no scroll view.");
            roster.VerticalNormalizedPosition = 0.5f;
            frames(2);
        }),
        new BenchScreen("vrasker", "the Vrasker window of the starting Vrasker", (scene, frames) =>
        {
            Welcomed(scene, frames);
            BenchScreen.Press(scene, "VraskersButton");
            frames(SettleFrames);
            BenchScreen.Press(scene, "QuennaName");
            frames(SettleFrames);
        }),
        new BenchScreen("mining", "the main menu with the mining button pressed every frame",
            (scene, frames) => Welcomed(scene, frames),
            EveryFrame("Canvas/Menu/MiningButton"),
            MinedOut),
    };

    // Mining from a fresh start soon reaches a pass level or a trophy-road step, whose reward or unlock is presented
    // over the menu and holds the presses back; this record is past all of them, so every frame mines.
    private static Cratelore.Global.SavingSystem.PlayerData MinedOut() => new()
    {
        Nickname = "Bench",
        SelectedVraskerNameKey = "QuennaName",
        Pass = new Cratelore.VraskPass.PassInfo(0, 40),
        UnlockedVraskers =
        [
            new Cratelore.Vraskers.UnlockedVraskerData("QuennaName"), new Cratelore.Vraskers.UnlockedVraskerData("BrumbleName"),
            new Cratelore.Vraskers.UnlockedVraskerData("PipwickName"), new Cratelore.Vraskers.UnlockedVraskerData("ThistleName"),
            new Cratelore.Vraskers.UnlockedVraskerData("RookName"),
        ],
    };

    /// <summary>A screen of this table or a window of the presentation's (<see cref="BenchWindows"/>).</summary>
    public static BenchScreen? Find(string name) => All.FirstOrDefault(screen => screen.Name == name) ?? BenchWindows.Find(name);

    public static string Names => string.Join(", ", All.Select(screen => screen.Name)) + ", " + BenchWindows.Names;

    /// <summary>Presses the object every frame; it is looked up once, so that the measurement itself allocates nothing.</summary>
    private static Action<Scene> EveryFrame(string path)
    {
        IPressable? pressable = null;
        return scene =>
        {
            pressable ??= scene.Find(path)?.GetComponent<IPressable>() ?? throw new InvalidOperationException($"There is no object \"{path}\" to press.");
            pressable.Press();
        };
    }

    /// <summary>Past the welcome window of a fresh start.</summary>
    private static void Welcomed(Scene scene, Action<int> frames)
    {
        frames(2);
        if (scene.Find("ContinueButton") is { ActiveInHierarchy: true }) BenchScreen.Press(scene, "ContinueButton");
        frames(SettleFrames);
    }
}
