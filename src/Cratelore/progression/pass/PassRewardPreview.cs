using System.Globalization;
using Cratelore.Global.SavingSystem;
using Cratelore.Localization;
using Engine.Core;

namespace Cratelore.VraskPass.UI;

/// <summary>Names what the next level-up of the pass gives ("Next: Coins ×45"), or that the top level gives no more.</summary>
public sealed class PassRewardPreview : Component
{
    public const string KindFragment = "kind";
    public const string AmountFragment = "amount";
    public const string CoinsKey = "CoinsResourceName";
    public const string GemsKey = "GemsResourceName";
    public const string NoMoreKey = "PassNoMoreRewards";
    public const string NothingKey = "PassNoReward";

    [Required] internal LocalizableText _text = null!;
    [Required] internal PassConfig _passConfig = null!;

    private ValidatablePlayerData? _player;
    // What each level names, made once, so that a level-up sets the sentence without making a string.
    private (string Key, string Amount)[] _levels = Array.Empty<(string, string)>();

    protected override void Awake()
    {
        _player = PlayerDataSavingSystem.ValidatableData;
        _levels = new (string, string)[Math.Max(_passConfig.LastLevel, 0) + 1];
        for (var level = 0; level < _levels.Length; level++) _levels[level] = level >= _passConfig.LastLevel ? (NoMoreKey, "") : Describe(_passConfig.GetReward(level));
        MakeRoomForEverySentence();
        Show(_player.Pass.PassLevel);
        // Only the level decides the text: the tokens that every mining press adds leave it alone.
        _player.OnPassLevelChanged += Show;
    }

    protected override void OnDestroy()
    {
        if (_player != null) _player.OnPassLevelChanged -= Show;
    }

    /// <summary>The key that names a reward and the amount written after it ("" for none and for a box).</summary>
    public static (string Key, string Amount) Describe(PassLevelReward reward) => reward.Kind switch
    {
        PassRewardKind.Coins => (CoinsKey, string.Create(CultureInfo.InvariantCulture, $" ×{reward.Amount}")),
        PassRewardKind.Gems => (GemsKey, string.Create(CultureInfo.InvariantCulture, $" ×{reward.Amount}")),
        PassRewardKind.Box when reward.Box != null => (reward.Box.Name + "Name", ""),
        _ => (NothingKey, ""),
    };

    private void Show(int level)
    {
        // Below the first level only a damaged save goes, and it names no reward, as level 0 does.
        var (key, amount) = _levels[Math.Clamp(level, 0, _levels.Length - 1)];
        _text.SetFragmentContent(KindFragment, key);
        _text.SetFragmentContent(AmountFragment, amount);
    }

    /// <summary>Shows each level's sentence once, so that the label keeps room for the longest.</summary>
    private void MakeRoomForEverySentence()
    {
        var label = _text.TargetText;
        if (label == null) return;
        var longest = 0;
        for (var level = 0; level < _levels.Length; level++)
        {
            Show(level);
            longest = Math.Max(longest, label.Text.Length);
        }

        label.Reserve(longest);
    }
}
