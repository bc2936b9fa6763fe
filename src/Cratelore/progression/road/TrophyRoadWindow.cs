/*
 * Fills the trophy road from the player's saved data and the road's config each time Draw runs.
 * The player's total drives both parts: the summary, which names the next threshold or says the
 * road is complete when NextStep returns null, and the step views, which are matched to config
 * steps by index. Number formatting and captions go through Translate.
 */
using System.Globalization;
using Cratelore.Global.SavingSystem;
using Cratelore.Global.UI;
using Cratelore.Localization;
using Engine.Core;
using Engine.UI;

namespace Cratelore.TrophyRoad.UI;

/// <summary>
/// The trophy road: the player's total and the next threshold above the steps in threshold order, each with its
/// Vrasker, shown dark and locked until the total has reached it.
/// </summary>
public sealed class TrophyRoadWindow : TranslatedWindow
{
    public const string TotalKey = "TrophyRoadTotal";
    public const string NextKey = "TrophyRoadNext";
    public const string CompleteKey = "TrophyRoadComplete";
    public const string ReachedKey = "TrophyRoadReached";

    private static readonly Engine.Maths.Color LockedTint = new(0.22f, 0.22f, 0.3f, 1f);

    [Required] internal TrophyRoadConfig _config = null!;
    [Required] internal TextLabel _summary = null!;
    [Required] internal TrophyRoadStepView[] _steps = Array.Empty<TrophyRoadStepView>();

    protected override void Draw()
    {
        var player = PlayerDataSavingSystem.ValidatableData;
        var total = TrophyRoadUnlocker.TotalTrophies(player);
        var next = _config.NextStep(total);
        var numbers = LocalizedNumbers.Of(Translate);
        // The total is already text, grouped with the numbers format, so the invariant culture
        // here only puts it into the translated sentence.
        var summary = string.Format(CultureInfo.InvariantCulture, Translate(TotalKey), total.ToString("N0", numbers));
        summary += "\n" + (next is { } step
            ? string.Format(CultureInfo.InvariantCulture, Translate(NextKey), step.TrophiesRequired.ToString("N0", numbers))
            : Translate(CompleteKey));
        _summary.Text = summary;
        // Stops at the shorter list: with 8 views and 6 steps, the last two views are left
        // untouched.
        for (var i = 0; i < _steps.Length && i < _config.Steps.Count; i++)
        {
            var road = _config.Steps[i];
            var view = _steps[i];
            // An owned Vrasker counts as reached even below its threshold: at a total of 300, a
            // step of 500 is lit if its Vrasker is unlocked. A step without a Vrasker goes by the
            // total alone.
            var reached = road.TrophiesRequired <= total || (road.Vrasker != null && player.IsVraskerUnlocked(road.Vrasker.NameKey));
            view._portrait.Sprite = road.Vrasker?.Portrait;
            view._portrait.Color = reached ? Engine.Maths.Color.White : LockedTint;
            view._lock.SetActive(!reached);
            view._name.Text = road.Vrasker != null ? Translate(road.Vrasker.NameKey) : string.Empty;
            view._threshold.Text = road.TrophiesRequired.ToString("N0", numbers);
            view._status.Text = reached ? Translate(ReachedKey) : string.Empty;
        }
    }
}
