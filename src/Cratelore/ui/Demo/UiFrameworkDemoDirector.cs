/*
 * Start opens both windows, the collection before the reward, plays each reward reveal once and
 * starts the Cycle routine. Cycle then restarts the counter and the slider every CycleSeconds, for
 * as long as the routine runs. A window, counter or slider left null is skipped.
 */
using System.Collections;
using Cratelore.Global.Tweens;
using Cratelore.Global.UI.Effects;
using Engine.Core;
using Engine.Routines;

namespace Cratelore.Global.UI.Demo;

/// <summary>Plays the demo: opens the collection, then the reward over it, and keeps its counter and slider moving.</summary>
internal sealed class UiFrameworkDemoDirector : Component
{
    public const float CycleSeconds = 4f;
    public const float SliderFrom = 0.1f;
    public const float SliderTo = 0.9f;

    internal Window? _collectionWindow;
    internal Window? _rewardWindow;
    internal TweenAnimation[] _rewardReveals = Array.Empty<TweenAnimation>();
    internal TextCounter? _coinsCounter;
    internal SmoothSlider? _pointsSlider;

    protected override void Start()
    {
        _collectionWindow?.Open();
        _rewardWindow?.Open();
        foreach (var reveal in _rewardReveals) reveal.Play("Reveal");
        StartRoutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        while (true)
        {
            _coinsCounter?.Count(0, 250, "+{0}");
            if (_pointsSlider != null)
            {
                // Without this jump back, each pass after the first would set 0.9 on a slider
                // already heading there.
                _pointsSlider.SetValueImmediately(SliderFrom);
                _pointsSlider.Value = SliderTo;
            }

            yield return new WaitForSeconds(CycleSeconds);
        }
    }
}
