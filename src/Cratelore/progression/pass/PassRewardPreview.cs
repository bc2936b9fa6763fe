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

    protected override void Awake()
    {
        _player = PlayerDataSavingSystem.ValidatableData;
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
        var (key, amount) = level >= _passConfig.LastLevel ? (NoMoreKey, "") : Describe(_passConfig.GetReward(level));
        _text.SetFragmentContent(KindFragment, key);
        _text.SetFragmentContent(AmountFragment, amount);
    }
}
