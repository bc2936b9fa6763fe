using Cratelore.Global.SkippingSystem;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>A tap during the summary's reveal finishes it at once; after the reveal, taps go to the next step.</summary>
public sealed class SkippableResultPanelsTweenAnimationSequence : MonoSkippable
{
    [Required] internal ResultPanelsTweenAnimationSequence _resultPanelsTweenAnimationSequence = null!;
    [Required] internal Skipper _skipper = null!;
    [Required] internal MonoSkippable _nextSkippable = null!;

    protected override void OnAwake() => _resultPanelsTweenAnimationSequence.OnCompleted += MoveToNextSkippable;

    protected override void OnDestroying()
    {
        if (Exists(_resultPanelsTweenAnimationSequence)) _resultPanelsTweenAnimationSequence.OnCompleted -= MoveToNextSkippable;
    }

    protected override void DoSkipping()
    {
        if (_resultPanelsTweenAnimationSequence.IsRunning) _resultPanelsTweenAnimationSequence.Complete();
    }

    private void MoveToNextSkippable() => _skipper.SetSkippable(_nextSkippable);
}
