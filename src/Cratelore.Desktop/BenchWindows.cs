using System.Numerics;
using Cratelore.Boxes.UI;
using Cratelore.Composition;
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Engine.Core;
using Engine.Input;

namespace Cratelore.Desktop;

/// <summary>
/// The windows of the box presentation that <c>--bench-window NAME</c> (or <c>--bench-scene NAME</c>) measures in
/// the real main scene. Most are reached as a player reaches them: a gems box opened from the menu and tapped
/// through until the window opens, opening another box when one does not bring that window.
/// </summary>
public static class BenchWindows
{
    private const string Windows = "Canvas/" + PresentationBuilder.LayerName + "/Windows/";
    private const string GemsBoxButton = "Canvas/Menu/BoxButtons/GemsBoxButton";
    private const int SettleFrames = 90;
    private const int FramesPerTap = 30;
    private const int MaxOpenings = 40;
    private const int MaxTapsPerOpening = 40;

    /// <summary>Frames between two openings of the power-points window: its count-up and flying points take about two seconds.</summary>
    private const int PowerPointsReplayFrames = 150;

    private const int ReplayedPowerPoints = 10;

    /// <summary>Result panels a measured summary shows at least: a gems box brings three to six kinds of result.</summary>
    private const int SummaryPanels = 4;

    public static IReadOnlyList<BenchScreen> All { get; } = new[]
    {
        new BenchScreen("entry", "the entry window of a gems box, dropped in and pulsing", (scene, frames) =>
            Reach(scene, frames, EntryWindowBuilder.WindowName), startingRecord: Rich),
        new BenchScreen("unlock", "a Chromatic Vrasker's unlock window, opened directly over the menu, its rays, sequins and stars at their most",
            OpenChromaticUnlock, startingRecord: Rich),
        new BenchScreen("powerpoints", $"the power-points window, its count-up and flying points played again every {PowerPointsReplayFrames} frames",
            (scene, frames) => Reach(scene, frames, PowerPointsWindowBuilder.WindowName, settle: 0), ReplayPowerPoints(), Rich),
        new BenchScreen("coins", "the coins window of a gems box", (scene, frames) => Reach(scene, frames, "CoinsWindow"), startingRecord: Rich),
        new BenchScreen("gems", "the gems window of a gems box", (scene, frames) => Reach(scene, frames, "GemsWindow"), startingRecord: Rich),
        new BenchScreen("summary", $"the summary of a gems box with at least {SummaryPanels} result panels",
            (scene, frames) => Reach(scene, frames, ResultsWindowBuilder.WindowName, shown: window => ShownPanels(window) >= SummaryPanels),
            startingRecord: Rich),
    };

    public static BenchScreen? Find(string name) => All.FirstOrDefault(window => window.Name == name);

    public static string Names => string.Join(", ", All.Select(window => window.Name));

    // A player with gems for every opening the search may take and only the starting Vrasker, so that boxes bring new Vraskers.
    private static PlayerData Rich() => new()
    {
        Nickname = "Bench",
        SelectedVraskerNameKey = "QuennaName",
        Gems = 100_000,
        Coins = 100_000,
        UnlockedVraskers = [new UnlockedVraskerData("QuennaName")],
    };

    /// <summary>Opens gems boxes and taps through each until the window named is open, then lets it settle.</summary>
    private static void Reach(Scene scene, Action<int> frames, string window, int settle = SettleFrames, Func<SceneObject, bool>? shown = null)
    {
        frames(2);
        var target = scene.Find(Windows + window) ?? throw new InvalidOperationException($"There is no window \"{window}\" in the presentation.");
        var guard = scene.FindComponents<PresentationInputGuard>(includeInactive: true).Single();
        var input = (InputState)scene.Input;
        for (var opening = 0; opening < MaxOpenings; opening++)
        {
            BenchScreen.Press(scene, GemsBoxButton);
            frames(1);
            for (var tap = 0; tap < MaxTapsPerOpening && guard.IsPresenting; tap++)
            {
                if (target.ActiveSelf && (shown == null || shown(target)))
                {
                    frames(settle);
                    return;
                }

                input.PressPointer(new Vector2(270, 480));
                frames(1);
                input.ReleasePointer(new Vector2(270, 480));
                frames(FramesPerTap);
            }
        }

        throw new InvalidOperationException($"No window \"{window}\" opened in {MaxOpenings} gems boxes.");
    }

    private static int ShownPanels(SceneObject summary) =>
        summary.GetComponentsInChildren<ItemResultPanelBase>().Count(panel => panel.SceneObject.ActiveInHierarchy);

    private static void OpenChromaticUnlock(Scene scene, Action<int> frames)
    {
        frames(2);
        var catalog = scene.Container.Resolve<GeneralVraskersDatas>();
        var entry = catalog.GetRarityCollection(VraskerRarity.Chromatic).FirstOrDefault()
                    ?? throw new InvalidOperationException("The catalog has no Chromatic Vrasker to show.");
        PlayerDataSavingSystem.ValidatableData.UnlockVrasker(entry);
        Window<VraskerUnlockWindow>(scene, VraskerUnlockWindowBuilder.WindowName).Open(entry);
        frames(SettleFrames * 3);
    }

    /// <summary>Opens the power-points window again, for the selected Vrasker, whenever its count-up has had its time.</summary>
    private static Action<Scene> ReplayPowerPoints()
    {
        PowerPointsWindow? window = null;
        GeneralVraskerData? vrasker = null;
        var frame = 0;
        return scene =>
        {
            window ??= Window<PowerPointsWindow>(scene, PowerPointsWindowBuilder.WindowName);
            vrasker ??= scene.Container.Resolve<GeneralVraskersDatas>().GetData(PlayerDataSavingSystem.ValidatableData.SelectedVrasker.NameKey);
            if (frame++ % PowerPointsReplayFrames == PowerPointsReplayFrames - 1) window.Open(vrasker, ReplayedPowerPoints);
        };
    }

    private static T Window<T>(Scene scene, string name) where T : class =>
        scene.Find(Windows + name)?.GetComponent<T>() ?? throw new InvalidOperationException($"There is no window \"{name}\" in the presentation.");
}
