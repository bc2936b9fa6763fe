/*
 * Rebuilds the text and colour of the rows in _levels on each Draw, from the level in the player's
 * record and the rewards in PassConfig. Reward wording comes from PassRewardPreview.Describe, so a
 * change there shows here too.
 */
using System.Globalization;
using Cratelore.Global.SavingSystem;
using Cratelore.Global.UI;
using Engine.Core;

namespace Cratelore.VraskPass.UI;

/// <summary>
/// The pass levels with what completing each gives, marking those behind the player and the one being filled;
/// the last level, which is never completed, gives nothing.
/// </summary>
public sealed class PassWindow : TranslatedWindow
{
    public const string LevelKey = "PassLevelCaption";
    public const string DoneKey = "PassLevelDone";
    public const string CurrentKey = "PassLevelCurrent";

    private static readonly Engine.Maths.Color Behind = new(0.1f, 0.45f, 0.25f, 0.55f);
    private static readonly Engine.Maths.Color Current = new(0.61f, 0.48f, 1f, 0.55f);
    private static readonly Engine.Maths.Color Ahead = new(0f, 0f, 0f, 0.35f);

    [Required] internal PassConfig _passConfig = null!;
    [Required] internal PassLevelView[] _levels = Array.Empty<PassLevelView>();

    protected override void Draw()
    {
        var current = PlayerDataSavingSystem.ValidatableData.Pass.PassLevel;
        var last = _passConfig.LastLevel;
        for (var i = 0; i < _levels.Length; i++)
        {
            // Rows are matched to levels by position alone: element 0 is level 1, so the array's
            // order matters.
            var level = i + 1;
            var view = _levels[i];
            view._level.Text = Translate(LevelKey) + " " + level.ToString(CultureInfo.InvariantCulture);
            // With 10 levels, row 9 names its reward, while row 10 and any row past it say there
            // are no more.
            var (key, amount) = level >= last ? (PassRewardPreview.NoMoreKey, "") : PassRewardPreview.Describe(_passConfig.GetReward(level));
            view._reward.Text = Translate(key) + amount;
            // At level 3, rows 1 and 2 read as done, row 3 as current and row 4 has no status.
            view._status.Text = level < current ? Translate(DoneKey) : level == current ? Translate(CurrentKey) : string.Empty;
            view._background.Color = level < current ? Behind : level == current ? Current : Ahead;
        }
    }
}
