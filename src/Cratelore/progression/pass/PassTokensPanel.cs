using Cratelore.Global.SavingSystem;
using Cratelore.Global.UI.Effects;
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Cratelore.VraskPass.UI;

/// <summary>
/// Shows the pass: the tokens over the level's target, the level and the progress; a new level enables the
/// level animator. The last level keeps every further token, but shows no more than its target: a full bar
/// and the target over the target.
/// </summary>
public sealed class PassTokensPanel : Component
{
    public const string TokensFormat = "{0}/{1}";

    [Required] internal TextCounter _passTokensTextCounter = null!;
    [Required] internal TextLabel _passLevelText = null!;
    [Required] internal Animator _passLevelAnimator = null!;
    [Required] internal Slider _passTokensSlider = null!;
    [Required] internal PassConfig _passConfig = null!;

    // Zero tokens at level 0: the first redraw counts from 0.
    private PassInfo _previousPassInfo;
    private ValidatablePlayerData? _player;

    protected override void Awake()
    {
        _player = PlayerDataSavingSystem.ValidatableData;
        UpdatePanel(_player.Pass);
        _player.OnPassInfoChanged += UpdatePanel;
        _player.OnPassLevelChanged += OnPassLevelChanged;
    }

    // The level animation binds its clips now rather than on the first level reached.
    protected override void Start() => _passLevelAnimator.BindClips();

    protected override void OnDestroy()
    {
        if (_player == null) return;
        _player.OnPassInfoChanged -= UpdatePanel;
        _player.OnPassLevelChanged -= OnPassLevelChanged;
    }

    private void UpdatePanel(PassInfo info)
    {
        var target = _passConfig.GetTargetTokens(info.PassLevel);
        // The target and the level are written as characters, so that a new level makes no string.
        var shown = ShownTokens(info);
        _passTokensTextCounter.CountWith(ShownTokens(_previousPassInfo), shown, TokensFormat, target);
        _passLevelText.SetNumber(info.PassLevel);
        // A level whose target is 0 is complete from the start.
        _passTokensSlider.Value = target > 0 ? (float)shown / target : 1f;
        _previousPassInfo = info;
    }

    private int ShownTokens(PassInfo info) =>
        info.PassLevel >= _passConfig.LastLevel ? Math.Min(info.PassTokens, _passConfig.GetTargetTokens(_passConfig.LastLevel)) : info.PassTokens;

    private void OnPassLevelChanged(int level) => _passLevelAnimator.Enabled = true;
}
