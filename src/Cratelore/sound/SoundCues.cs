/*
 * Turns events from the interface and the player's record into sounds. Awake subscribes to the
 * buttons, the upgraders and the player, Start to the coins, and OnDestroy undoes it all. Pass
 * level and rank are remembered between events because only a rise should sound. Rank is followed
 * for the selected Vrasker alone, and Watch moves the subscription when the selection changes.
 */
using Cratelore.Global.Effects;
using Cratelore.Global.SavingSystem;
using Cratelore.Global.UI.Effects;
using Cratelore.TrophyRoad;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UpgradeSystem;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Sound;

/// <summary>
/// Plays the menu's sounds: a press for every button (or the button's own sound), a clink for each
/// coin that lands, and the upgrade, rank-up and pass level-up sounds as the player's record changes.
/// </summary>
public sealed class SoundCues : Component
{
    [Required] internal SoundEffects _sounds = null!;
    [Required] internal RanksConfig _ranks = null!;

    /// <summary>
    /// Kept so that OnDestroy unsubscribes from the same upgraders Awake found; ones added to the
    /// scene later are not heard.
    /// </summary>
    private readonly List<VraskerUpgrader> _upgraders = new();
    private UISystem? _ui;
    private CoinResourceMiningVisualizer? _coins;
    private ValidatablePlayerData? _player;
    private ValidatableUnlockedVraskerData? _watched;
    private int _rank;
    private int _passLevel;

    /// <summary>
    /// Any other kind of visualizer leaves this null, and coins then make no sound.
    /// </summary>
    public void Construct(IVisualizer visualizer) => _coins = visualizer as CoinResourceMiningVisualizer;

    protected override void Awake()
    {
        _ui = UISystem.For(Scene);
        _ui.ButtonPressed += OnButtonPressed;
        _upgraders.AddRange(Scene.FindComponents<VraskerUpgrader>());
        foreach (var upgrader in _upgraders) upgrader.OnUpgraded += OnUpgraded;
        _player = PlayerDataSavingSystem.ValidatableData;
        _passLevel = _player.Pass.PassLevel;
        _player.OnPassLevelChanged += OnPassLevelChanged;
        _player.OnVraskerSelected += Watch;
        Watch(_player.SelectedVrasker);
    }

    protected override void Start()
    {
        if (_coins != null) _coins.OnCoinLanded += OnCoinLanded;
    }

    protected override void OnDestroy()
    {
        if (_ui != null) _ui.ButtonPressed -= OnButtonPressed;
        foreach (var upgrader in _upgraders) upgrader.OnUpgraded -= OnUpgraded;
        if (_coins != null) _coins.OnCoinLanded -= OnCoinLanded;
        if (_player != null)
        {
            _player.OnPassLevelChanged -= OnPassLevelChanged;
            _player.OnVraskerSelected -= Watch;
        }

        if (_watched != null) _watched.OnTrophiesAmountChanged -= OnTrophiesChanged;
    }

    private void OnButtonPressed(Button button) =>
        _sounds.Play(button.GetComponent<ButtonSound>()?.Event ?? SoundEvent.ButtonPress);

    private void OnCoinLanded() => _sounds.Play(SoundEvent.CoinsLand);

    private void OnUpgraded(int level) => _sounds.Play(SoundEvent.Upgrade);

    /// <summary>
    /// Going from 4 to 5 sounds; a drop is silent but still stored, so the next rise is measured
    /// from the lower level.
    /// </summary>
    private void OnPassLevelChanged(int level)
    {
        if (level > _passLevel) _sounds.Play(SoundEvent.PassLevelUp);
        _passLevel = level;
    }

    /// <summary>
    /// Detaches first, so selecting the same Vrasker twice does not double the handler. The rank is
    /// reset from the new Vrasker, so switching to one of higher rank plays nothing.
    /// </summary>
    private void Watch(ValidatableUnlockedVraskerData vrasker)
    {
        if (_watched != null) _watched.OnTrophiesAmountChanged -= OnTrophiesChanged;
        _watched = vrasker;
        _watched.OnTrophiesAmountChanged += OnTrophiesChanged;
        _rank = _ranks.GetRank(vrasker.MaxReachedTrophiesAmount);
    }

    private void OnTrophiesChanged(int trophies)
    {
        if (_watched == null) return;
        // Ranked by the highest count reached, not by the trophies passed in. A jump of two ranks
        // at once plays one sound.
        var rank = _ranks.GetRank(_watched.MaxReachedTrophiesAmount);
        if (rank > _rank) _sounds.Play(SoundEvent.RankUp);
        _rank = rank;
    }
}
