/*
 * Answers the upgrader's OnUpgraded event by triggering two animators and playing two particle
 * effects, and the window's OnOpened event by cutting those animators short. Both subscriptions
 * last from Awake to OnDestroy. Visualize switches the animators on, and CutShort acts on an
 * animator only while it is on.
 */
using Cratelore.Global.Effects;
using Cratelore.Vraskers.UI;
using Engine.Animation;
using Engine.Core;
using Engine.Particles;

namespace Cratelore.Vraskers.UpgradeSystem.UI;

/// <summary>
/// Plays the upgrade: the power-level panel's and the window's "Upgrade" animations and the sparkles.
/// Opening the Vrasker window again cuts a running animation short.
/// </summary>
public sealed class UpgradeVisualizer : Component, IVisualizer
{
    public const string UpgradeTrigger = "Upgrade";
    public const string DisableAnimatorTrigger = "DisableAnimator";

    [Required] internal Animator _powerLevelPanelAnimator = null!;
    [Required] internal Animator _vraskerWindowAnimator = null!;
    [Required] internal ParticleEffect _mainSequinsEffect = null!;
    [Required] internal ParticleEffect _subSequinsEffect = null!;
    [Required] internal VraskerUpgrader _upgrader = null!;
    [Required] internal VraskerWindow _window = null!;

    protected override void Awake()
    {
        _upgrader.OnUpgraded += OnUpgraded;
        _window.OnOpened += CutShort;
    }

    protected override void OnDestroy()
    {
        // Either object may already be destroyed when the scene ends, so each is checked before
        // its handler is removed.
        if (Exists(_upgrader)) _upgrader.OnUpgraded -= OnUpgraded;
        if (Exists(_window)) _window.OnOpened -= CutShort;
    }

    public void Visualize()
    {
        // An animator may be off at this point, so it is switched on before its trigger is set.
        _powerLevelPanelAnimator.Enabled = true;
        _powerLevelPanelAnimator.SetTrigger(UpgradeTrigger);
        _vraskerWindowAnimator.Enabled = true;
        _vraskerWindowAnimator.SetTrigger(UpgradeTrigger);
        _subSequinsEffect.Play();
        _mainSequinsEffect.Play();
    }

    private void OnUpgraded(int level) => Visualize();

    private void CutShort()
    {
        CutShort(_powerLevelPanelAnimator);
        CutShort(_vraskerWindowAnimator);
    }

    private static void CutShort(Animator animator)
    {
        if (!animator.Enabled) return;
        // An upgrade trigger still pending is withdrawn first, or it could start the animation
        // again after the cut.
        animator.ResetTrigger(UpgradeTrigger);
        animator.SetTrigger(DisableAnimatorTrigger);
    }
}
