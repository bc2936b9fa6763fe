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

    internal Window? _collectionWindow;
    internal Window? _rewardWindow;
    internal TweenAnimation? _rewardReveal;
    internal TextCounter? _coinsCounter;
    internal SmoothSlider? _pointsSlider;

    protected override void Start()
    {
        _collectionWindow?.Open();
        _rewardWindow?.Open();
        _rewardReveal?.Play("Reveal");
        StartRoutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        while (true)
        {
            _coinsCounter?.Count(0, 250, "+{0}");
            if (_pointsSlider != null)
            {
                _pointsSlider.SetValueImmediately(0.8f);
                _pointsSlider.Value = 0.3f;
            }

            yield return new WaitForSeconds(CycleSeconds);
        }
    }
}
