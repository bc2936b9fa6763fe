using System.Numerics;
using Engine.Animation;
using Engine.Tweens;
using Engine.UI;

namespace Cratelore.Global.UI.Effects;

/// <summary>
/// One coin's trip from the start point to the target: a move, then a scale. The trip is one tween of
/// its time that places and scales the coin on the same timeline a sequence of the two would; the
/// tween and its delegates are made once and played again for every trip, so a reused flight allocates nothing.
/// The path is kept in the coin's anchored position, relative to its parent, so that a frame of the flight
/// sets one value instead of placing the coin in the window through its parents.
/// </summary>
internal sealed class CoinFlight
{
    private readonly Action<CoinFlight> _ended;
    private readonly Func<float> _getTime;
    private readonly Action<float> _setTime;
    private readonly Action _onComplete;
    private readonly Action _onKill;
    private RectTransform _coin = null!;
    private Tween? _trip;
    private bool _flying;
    private Action<RectTransform>? _returnCoin;
    private Vector2 _from;
    private Vector2 _target;
    private float _moveSeconds;
    private AnimationCurve _moveEase = null!;
    private Vector3 _fromScale;
    private Vector3 _targetScale;
    private float _scaleSeconds;
    private AnimationCurve _scaleEase = null!;

    public CoinFlight(Action<CoinFlight> ended)
    {
        _ended = ended;
        _getTime = () => 0f;
        _setTime = Show;
        _onComplete = ReturnCoin;
        _onKill = End;
    }

    public RectTransform Coin => _coin;

    public void Launch(RectTransform coin, Action<RectTransform> returnCoin, Vector3 target, float moveSeconds, AnimationCurve moveEase,
        float targetScale, float scaleSeconds, AnimationCurve scaleEase)
    {
        _coin = coin;
        _returnCoin = returnCoin;
        _from = coin.AnchoredPosition;
        // The window is mapped to the parent's space by a fixed affine map, so the line between the two ends is the same line there.
        var toParent = coin.ParentRect?.WorldToLocal ?? Matrix3x2.Identity;
        var start = coin.Position;
        _target = _from + Vector2.Transform(new Vector2(target.X, target.Y), toParent) - Vector2.Transform(new Vector2(start.X, start.Y), toParent);
        _moveSeconds = Math.Max(moveSeconds, 0f);
        _moveEase = moveEase;
        _fromScale = coin.LocalScale;
        _targetScale = new Vector3(targetScale);
        _scaleSeconds = Math.Max(scaleSeconds, 0f);
        _scaleEase = scaleEase;
        var seconds = _moveSeconds + _scaleSeconds;
        if (_trip == null)
        {
            _trip = Tweening.To(coin, _getTime, _setTime, seconds, seconds).OnComplete(_onComplete).OnKill(_onKill);
        }
        else
        {
            Tweening.Replay(coin, _trip, seconds, seconds);
        }

        _flying = true;
    }

    /// <summary>Puts the coin at its journey's end at once.</summary>
    public void Complete()
    {
        if (_flying) _trip?.Complete();
    }

    /// <summary>The coin <paramref name="time"/> seconds into its trip: moving first, then scaling.</summary>
    private void Show(float time)
    {
        var moved = _moveSeconds > 0 ? Math.Clamp(time / _moveSeconds, 0f, 1f) : 1f;
        _coin.AnchoredPosition = Vector2.Lerp(_from, _target, Eased(_moveEase, moved));
        if (time < _moveSeconds) return;
        var scaled = _scaleSeconds > 0 ? Math.Clamp((time - _moveSeconds) / _scaleSeconds, 0f, 1f) : 1f;
        _coin.LocalScale = Vector3.Lerp(_fromScale, _targetScale, Eased(_scaleEase, scaled));
    }

    private static float Eased(AnimationCurve curve, float progress)
    {
        var start = curve.StartTime;
        return curve.Evaluate(start + (curve.EndTime - start) * progress);
    }

    private void ReturnCoin()
    {
        var returnCoin = _returnCoin;
        _returnCoin = null;
        returnCoin?.Invoke(_coin);
    }

    private void End()
    {
        // A flight killed before its end (its coin destroyed, say) still gives a living coin back.
        if (_returnCoin != null && !_coin.IsDestroyed) ReturnCoin();
        _returnCoin = null;
        _flying = false;
        _ended(this);
    }
}
