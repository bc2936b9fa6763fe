/*
 * Turns the linear progress of a tween into eased progress with pure functions that keep no state,
 * so calls may come in any order. Evaluate settles both ends itself, then picks one formula by the
 * ease; the private helpers hold the shapes that several cases share. Tween.EaseAt comes here when
 * the tween has no curve of its own.
 */
namespace Engine.Tweens;

/// <summary>The easing equations behind <see cref="Ease"/>; back and elastic overshoot below 0 and above 1.</summary>
public static class EaseFunctions
{
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// The in-out form halves its curve, so it takes a larger constant to overshoot as far: both
    /// dip to about -0.1.
    /// </summary>
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    private const float HalfPi = MathF.PI / 2f;

    /// <summary>The eased progress at normalised time <paramref name="t"/> in [0, 1].</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Some formulas miss the exact ends: InExpo would give 2^-10, about 0.001, at t = 0.
        // Returning 0 and 1 here makes a tween start and land exactly on its values.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : -2f * t * t + 4f * t - 1f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return Out(t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return Out(t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: return Out(t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            case Ease.InExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t))
                    : 0.5f * (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f);
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
            {
                var u = t - 1f;
                return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f;
            }
            case Ease.InOutBack:
            {
                // u runs from 0 to 2; the second half shifts it to -1..0. Both halves give 0.5 at
                // t = 0.5.
                var u = t * 2f;
                if (u < 1f) return 0.5f * (u * u * ((BackOvershootInOut + 1f) * u - BackOvershootInOut));
                u -= 2f;
                return 0.5f * (u * u * ((BackOvershootInOut + 1f) * u + BackOvershootInOut) + 2f);
            }
            case Ease.InElastic: return -Elastic(t - 1f) * MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutElastic: return MathF.Pow(2f, -10f * t) * Elastic(t) + 1f;
            case Ease.InOutElastic:
            {
                // u runs from -1 to 1, twice as fast as t, and its sign picks the growing or the
                // fading half.
                var u = t * 2f - 1f;
                return u < 0f
                    ? -0.5f * MathF.Pow(2f, 10f * u) * Elastic(u, ElasticPeriod * 1.5f)
                    : 0.5f * MathF.Pow(2f, -10f * u) * Elastic(u, ElasticPeriod * 1.5f) + 1f;
            }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f;
            default: return t;
        }
    }

    /// <summary>
    /// Computes 1 - (1 - t)^power. p already holds one factor, so the loop starts at 1: Out(0.5, 3)
    /// is 1 - 0.125 = 0.875.
    /// </summary>
    private static float Out(float t, int power)
    {
        var u = 1f - t;
        var p = u;
        for (var i = 1; i < power; i++) p *= u;
        return 1f - p;
    }

    private static float InOut(float t, int power)
    {
        if (t < 0.5f)
        {
            var p = 2f * t;
            var r = p;
            for (var i = 1; i < power; i++) r *= p;
            return 0.5f * r;
        }

        // The second half mirrors the first: with power 3, t = 0.25 gives 0.0625 and t = 0.75
        // gives 0.9375.
        return 1f - 0.5f * (1f - Out(2f * t - 1f, power));
    }

    /// <summary>
    /// The quarter-period shift makes the sine -1 at t = 0, so OutElastic starts from -1 + 1 = 0.
    /// </summary>
    private static float Elastic(float t, float period = ElasticPeriod) =>
        MathF.Sin((t - period / 4f) * (2f * MathF.PI) / period);

    /// <summary>
    /// Four parabolas that meet at 1. As n equals d * d, the first reaches 1 at t = 1 / d.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            // Centres t on this arc, whose lowest point is 0.75; at either edge t is 0.5 / d from
            // the centre, which adds 0.25.
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
