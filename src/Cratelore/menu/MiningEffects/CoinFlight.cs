using System.Numerics;
using Engine.Animation;
using Engine.Tweens;
using Engine.UI;

namespace Cratelore.Global.UI.Effects;

/// <summary>
/// One coin's trip from the start point to the target: a move, then a scale, in one sequence. Its
/// delegates are made once, so a reused flight costs only the tweens of each trip.
/// </summary>
internal sealed class CoinFlight
{
    private readonly Action<CoinFlight> _ended;
    private readonly Func<Vector3> _getPosition;
    private readonly Action<Vector3> _setPosition;
    private readonly Func<Vector3> _getScale;
    private readonly Action<Vector3> _setScale;
    private readonly Action _onComplete;
    private readonly Action _onKill;
    private RectTransform _coin = null!;
    private Sequence? _sequence;
    private Action<RectTransform>? _returnCoin;

    public CoinFlight(Action<CoinFlight> ended)
    {
        _ended = ended;
        _getPosition = () => _coin.Position;
        _setPosition = p => _coin.Position = p;
        _getScale = () => _coin.LocalScale;
        _setScale = s => _coin.LocalScale = s;
        _onComplete = ReturnCoin;
        _onKill = End;
    }

    public RectTransform Coin => _coin;

    public void Launch(RectTransform coin, Action<RectTransform> returnCoin, Vector3 target, float moveSeconds, AnimationCurve moveEase,
        float targetScale, float scaleSeconds, AnimationCurve scaleEase)
    {
        _coin = coin;
        _returnCoin = returnCoin;
        _sequence = Tweening.Sequence(coin)
            .Append(Tweening.To(coin, _getPosition, _setPosition, target, moveSeconds).SetEase(moveEase))
            .Append(Tweening.To(coin, _getScale, _setScale, new Vector3(targetScale), scaleSeconds).SetEase(scaleEase))
            .OnComplete(_onComplete)
            .OnKill(_onKill);
    }

    /// <summary>Puts the coin at its journey's end at once.</summary>
    public void Complete() => _sequence?.Complete();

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
        _sequence = null;
        _ended(this);
    }
}
