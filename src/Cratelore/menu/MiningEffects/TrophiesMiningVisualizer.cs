using System.Text;
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UI;
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Cratelore.ResourcesMining.Effects;

/// <summary>
/// Shows, above the selected Vrasker, how many trophies the recent presses won or lost in total. The
/// text stays while the trophies keep changing and hides a set time after the last change; only then
/// is the rank counter redrawn. Selecting another Vrasker drops a running display without finishing it.
/// </summary>
public sealed class TrophiesMiningVisualizer : Component
{
    public const string PositiveIncomeTextFormat = "+{0}";
    public const string ZeroIncomeTextFormat = "{0}";
    public const string NegativeIncomeTextFormat = "{0}";

    private static readonly CompositeFormat PositiveIncome = CompositeFormat.Parse(PositiveIncomeTextFormat);
    private static readonly CompositeFormat ZeroIncome = CompositeFormat.Parse(ZeroIncomeTextFormat);
    private static readonly CompositeFormat NegativeIncome = CompositeFormat.Parse(NegativeIncomeTextFormat);

    [Required] internal TrophiesMiningVisualizerConfig _config = null!;
    [Required] internal TextLabel _incomeText = null!;
    [Required] internal Animator _incomeTextAnimator = null!;
    [Required] internal string _showTextTriggerName = "ShowText";
    [Required] internal string _hideTextTriggerName = "HideText";
    [Required] internal UnlockedVraskerInfoPanel _rankCounterPanel = null!;

    private float _waitingTimeLeft;
    private ValidatableUnlockedVraskerData? _trackingVrasker;
    private int _prevTrophiesAmount;
    private int _actualTrophiesAmount;
    private ValidatablePlayerData? _player;
    // Counted down in Update rather than by a routine, so that a display started again after a pause makes nothing new.
    private bool _displaying;

    /// <summary>Seconds until the income text hides; 0 while nothing is shown.</summary>
    public float WaitingTimeLeft => _waitingTimeLeft;

    protected override void Awake()
    {
        _player = PlayerDataSavingSystem.ValidatableData;
        Follow(_player.SelectedVrasker);
        _player.OnVraskerSelected += Follow;
    }

    protected override void OnDestroy()
    {
        if (_player != null) _player.OnVraskerSelected -= Follow;
        if (_trackingVrasker != null) _trackingVrasker.OnTrophiesAmountChanged -= OnTrophiesAmountChanged;
        _trackingVrasker = null;
    }

    private void Follow(ValidatableUnlockedVraskerData vrasker)
    {
        if (_trackingVrasker != null) _trackingVrasker.OnTrophiesAmountChanged -= OnTrophiesAmountChanged;
        _trackingVrasker = vrasker;
        vrasker.OnTrophiesAmountChanged += OnTrophiesAmountChanged;
        _prevTrophiesAmount = vrasker.ActualTrophiesAmount;
        ResetDisplay();
    }

    private void ResetDisplay()
    {
        _displaying = false;
        _waitingTimeLeft = 0;
        _incomeText.Enabled = false;
        _incomeTextAnimator.Enabled = false;
        _incomeTextAnimator.ResetTrigger(_showTextTriggerName);
        _incomeTextAnimator.ResetTrigger(_hideTextTriggerName);
    }

    private void OnTrophiesAmountChanged(int trophies)
    {
        // A display whose time ran out in the last frame may not have finished yet: it starts again instead.
        if (_waitingTimeLeft <= 0) BeginDisplay();

        _waitingTimeLeft = _config.WaitingTime;
        UpdateText(trophies);
    }

    private void UpdateText(int trophies)
    {
        _actualTrophiesAmount = trophies;
        var income = _actualTrophiesAmount - _prevTrophiesAmount;
        var (color, format) = income switch
        {
            > 0 => (_config.PositiveIncomeColor, PositiveIncome),
            0 => (_config.ZeroIncomeColor, ZeroIncome),
            _ => (_config.NegativeIncomeColor, NegativeIncome),
        };
        _incomeText.Color = color;
        // Written as characters into the label: pressing again and again makes no strings.
        _incomeText.SetFormatted(format, income);
    }

    private void BeginDisplay()
    {
        _displaying = true;
        _incomeText.Enabled = true;
        _incomeTextAnimator.Enabled = true;
        _incomeTextAnimator.ResetTrigger(_hideTextTriggerName);
        _incomeTextAnimator.SetTrigger(_showTextTriggerName);
        _waitingTimeLeft = _config.WaitingTime;
    }

    protected override void Update()
    {
        if (!_displaying) return;
        // Always at least one frame: with no waiting time the text would otherwise hide before it was written,
        // and the gain would count again in the next display.
        if (_waitingTimeLeft > 0)
        {
            _waitingTimeLeft -= Time.DeltaTime;
            return;
        }

        _displaying = false;
        _incomeTextAnimator.ResetTrigger(_showTextTriggerName);
        _incomeTextAnimator.SetTrigger(_hideTextTriggerName);
        _prevTrophiesAmount = _actualTrophiesAmount;
        if (_trackingVrasker != null && Exists(_rankCounterPanel)) _rankCounterPanel.UpdatePanel(_trackingVrasker);
    }
}
