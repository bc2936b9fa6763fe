/*
 * Stores the serialized settings of a particle effect and exposes them through read-only
 * properties. ParticleEffect.Configure copies these values into the effect's own properties, so a
 * later change here reaches an effect only when Configure runs again. OnEdited pulls edited values
 * back into the ranges the simulation expects.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Maths;

namespace Engine.Particles;

/// <summary>
/// Authored settings of a <see cref="ParticleEffect"/>, applied with <see cref="ParticleEffect.Configure"/>.
/// Ranges are drawn uniformly with both ends included; a maximum below its minimum is raised to it.
/// </summary>
public sealed class ParticleEffectConfig : DataAsset
{
    [SerializeField] private Sprite? _sprite;
    [SerializeField] private float _duration = 1f;
    [SerializeField] private bool _looping = true;
    [SerializeField] private float _emissionRate = 10f;
    [SerializeField] private ParticleBurst[] _bursts = Array.Empty<ParticleBurst>();
    [SerializeField] private int _maxParticles = 100;
    [SerializeField] private float _minLifetime = 1f;
    [SerializeField] private float _maxLifetime = 1f;
    [SerializeField] private float _minSpeed = 100f;
    [SerializeField] private float _maxSpeed = 100f;
    [SerializeField] private float _emissionAngle = 90f;
    [SerializeField] private float _emissionSpread = 360f;
    [SerializeField] private float _emissionRadius;
    [SerializeField] private float _minSize = 20f;
    [SerializeField] private float _maxSize = 20f;
    [SerializeField] private float _minRotation;
    [SerializeField] private float _maxRotation;
    [SerializeField] private float _minAngularVelocity;
    [SerializeField] private float _maxAngularVelocity;
    [SerializeField] private Color _startColor = Color.White;
    [SerializeField] private Color _endColor = Color.White;
    [SerializeField] private AnimationCurve? _sizeOverLifetime;
    [SerializeField] private Vector2 _gravity;
    [SerializeField] private bool _playOnEnable;

    public Sprite? Sprite => _sprite;
    public float Duration => _duration;
    public bool Looping => _looping;
    public float EmissionRate => _emissionRate;
    /// <summary>
    /// Hands out the backing array itself, so an effect configured from this asset reads the same
    /// array instead of a copy.
    /// </summary>
    public IReadOnlyList<ParticleBurst> Bursts => _bursts;
    public int MaxParticles => _maxParticles;
    public float MinLifetime => _minLifetime;
    public float MaxLifetime => _maxLifetime;
    public float MinSpeed => _minSpeed;
    public float MaxSpeed => _maxSpeed;
    public float EmissionAngle => _emissionAngle;
    public float EmissionSpread => _emissionSpread;
    public float EmissionRadius => _emissionRadius;
    public float MinSize => _minSize;
    public float MaxSize => _maxSize;
    public float MinRotation => _minRotation;
    public float MaxRotation => _maxRotation;
    public float MinAngularVelocity => _minAngularVelocity;
    public float MaxAngularVelocity => _maxAngularVelocity;
    public Color StartColor => _startColor;
    public Color EndColor => _endColor;
    public AnimationCurve? SizeOverLifetime => _sizeOverLifetime;
    public Vector2 Gravity => _gravity;
    /// <summary>
    /// The effect reads its copy in OnEnable, so Configure has to run before the effect is enabled
    /// for this to start it.
    /// </summary>
    public bool PlayOnEnable => _playOnEnable;

    /// <summary>Far above what a screen shows; a larger count would only cost memory and frames.</summary>
    public const int MaxParticlesLimit = 10_000;

    /// <summary>
    /// Order matters here: each minimum that has a floor is corrected before the maximum that
    /// depends on it. With lifetimes of -2 and -1, the minimum becomes 0 and the maximum is then
    /// raised to 0. Speed, rotation and spin minimums have no floor, so negative values stay
    /// allowed.
    /// </summary>
    protected internal override void OnEdited()
    {
        // This is the same floor that ParticleEffect.EmitFor applies; it subtracts the duration
        // once per finished cycle, so a zero length would make no progress.
        Correct(ref _duration, Math.Max(0.0001f, _duration), nameof(_duration));
        Correct(ref _emissionRate, Math.Max(0f, _emissionRate), nameof(_emissionRate));
        // The effect sizes its two particle arrays to exactly this number, so 50000 is cut to
        // 10000, and -5 becomes 0, which emits nothing.
        Correct(ref _maxParticles, Math.Clamp(_maxParticles, 0, MaxParticlesLimit), nameof(_maxParticles));
        Correct(ref _minLifetime, Math.Max(0f, _minLifetime), nameof(_minLifetime));
        Correct(ref _maxLifetime, Math.Max(_minLifetime, _maxLifetime), nameof(_maxLifetime));
        Correct(ref _maxSpeed, Math.Max(_minSpeed, _maxSpeed), nameof(_maxSpeed));
        Correct(ref _emissionRadius, Math.Max(0f, _emissionRadius), nameof(_emissionRadius));
        Correct(ref _minSize, Math.Max(0f, _minSize), nameof(_minSize));
        Correct(ref _maxSize, Math.Max(_minSize, _maxSize), nameof(_maxSize));
        Correct(ref _maxRotation, Math.Max(_minRotation, _maxRotation), nameof(_maxRotation));
        Correct(ref _maxAngularVelocity, Math.Max(_minAngularVelocity, _maxAngularVelocity), nameof(_maxAngularVelocity));
        // EmitBursts reads the list's Count without a null check, so a missing array becomes an
        // empty one. Null entries inside the array may stay, because EmitBursts skips them.
        _bursts ??= Array.Empty<ParticleBurst>();
    }
}
