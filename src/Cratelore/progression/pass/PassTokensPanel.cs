using System.Globalization;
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
    private readonly CountOverTargetFormats _tokensFormats = new(TokensFormat);

    protected override void Awake()
    {
        _player = PlayerDataSavingSystem.ValidatableData;
        UpdatePanel(_player.Pass);
        _player.OnPassInfoChanged += UpdatePanel;
        _player.OnPassLevelChanged += OnPassLevelChanged;
    }

    protected override void OnDestroy()
    {
        if (_player == null) return;
        _player.OnPassInfoChanged -= UpdatePanel;
        _player.OnPassLevelChanged -= OnPassLevelChanged;
    }

    private void UpdatePanel(PassInfo info)
    {
        var target = _passConfig.GetTargetTokens(info.PassLevel);
        // The counter's format is made once per target, and the level is written as characters.
        var format = _tokensFormats.For(target);
        var shown = ShownTokens(info);
        _passTokensTextCounter.Count(ShownTokens(_previousPassInfo), shown, format);
        Span<char> level = stackalloc char[16];
        if (info.PassLevel.TryFormat(level, out var written, default, CultureInfo.InvariantCulture)) _passLevelText.SetText(level[..written]);
        else _passLevelText.Text = info.PassLevel.ToString(CultureInfo.InvariantCulture);
        // A level whose target is 0 is complete from the start.
        _passTokensSlider.Value = target > 0 ? (float)shown / target : 1f;
        _previousPassInfo = info;
    }

    private int ShownTokens(PassInfo info) =>
        info.PassLevel >= _passConfig.LastLevel ? Math.Min(info.PassTokens, _passConfig.GetTargetTokens(_passConfig.LastLevel)) : info.PassTokens;

    private void OnPassLevelChanged(int level) => _passLevelAnimator.Enabled = true;
}
