using Cratelore.Global.Tweens;
using Engine.Core;
using Engine.Tweens;

namespace Cratelore.Global.UI;

/// <summary>
/// Answers a press that cannot be carried out (a price the player cannot pay) with the authored
/// sequence "Refuse" of a tween animation, so the press visibly does something. A press during the
/// answer brings the running one to its end and starts it again.
/// </summary>
public sealed class RefusedPressAnswer : Component
{
    public const string SequenceName = "Refuse";

    [Required] internal TweenAnimation _animation = null!;

    private Tween? _playing;

    public bool IsPlaying => _playing is { IsPlaying: true };

    public void Play()
    {
        if (_playing is { IsActive: true }) _playing.Complete();
        _playing = _animation.Play(SequenceName);
    }
}
