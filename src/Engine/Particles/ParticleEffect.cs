using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Randomness;

namespace Engine.Particles;

/// <summary>
/// A particle effect drawn inside the UI, simulated in its object's local space (canvas units from the
/// centre of its rectangle). While playing it emits at <see cref="EmissionRate"/> per second and its
/// bursts once per cycle of <see cref="Duration"/> seconds (then stops unless <see cref="Looping"/>).
/// Every particle is born at the centre (or within <see cref="EmissionRadius"/>) with a lifetime, speed,
/// direction, size, rotation and spin drawn from the global random generator, falls by
/// <see cref="Gravity"/>, blends from <see cref="StartColor"/> to <see cref="EndColor"/> and dies at the
/// end of its lifetime. Stopping ends the emission and lets the live particles finish; an inactive
/// effect is frozen. Nothing is allocated while it plays.
/// </summary>
public sealed class ParticleEffect : Component
{
    private Particle[] _particles = Array.Empty<Particle>();
    private ParticleMotion[] _motion = Array.Empty<ParticleMotion>();
    private int _count;
    private double _cycleTime;
    private double _rateCarry;
    private bool _emitting;
    private bool _freshCycle;
    private ParticleList? _list;

    public Sprite? Sprite { get; set; }

    /// <summary>Seconds of one emission cycle (bursts repeat each cycle).</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    public IReadOnlyList<ParticleBurst> Bursts { get; set; } = Array.Empty<ParticleBurst>();

    /// <summary>At most this many particles live at once; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 100;

    public float MinLifetime { get; set; } = 1f;
    public float MaxLifetime { get; set; } = 1f;

    /// <summary>Canvas units per second.</summary>
    public float MinSpeed { get; set; } = 100f;
    public float MaxSpeed { get; set; } = 100f;

    /// <summary>Direction of the emission cone in degrees (0 along +x, 90 along +y).</summary>
    public float EmissionAngle { get; set; } = 90f;

    /// <summary>Full width of the emission cone in degrees; 360 emits all around.</summary>
    public float EmissionSpread { get; set; } = 360f;

    /// <summary>Particles are born within this distance of the centre.</summary>
    public float EmissionRadius { get; set; }

    public float MinSize { get; set; } = 20f;
    public float MaxSize { get; set; } = 20f;

    /// <summary>Degrees at birth.</summary>
    public float MinRotation { get; set; }
    public float MaxRotation { get; set; }

    /// <summary>Degrees per second.</summary>
    public float MinAngularVelocity { get; set; }
    public float MaxAngularVelocity { get; set; }

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Multiplies the size over the normalised lifetime (0 at birth, 1 at death); none keeps it.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Acceleration in canvas units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool UnscaledTime { get; set; }

    /// <summary>True while emitting.</summary>
    public bool IsPlaying => _emitting;

    /// <summary>True while emitting or while particles live.</summary>
    public bool IsAlive => _emitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>The live particles as a list, for callers that want one.</summary>
    public IReadOnlyList<Particle> LiveParticles => _list?.Effect == this ? _list : _list = new ParticleList(this);

    public void Configure(ParticleEffectConfig config)
    {
        Sprite = config.Sprite;
        Duration = config.Duration;
        Looping = config.Looping;
        EmissionRate = config.EmissionRate;
        Bursts = config.Bursts;
        MaxParticles = config.MaxParticles;
        (MinLifetime, MaxLifetime) = (config.MinLifetime, config.MaxLifetime);
        (MinSpeed, MaxSpeed) = (config.MinSpeed, config.MaxSpeed);
        (EmissionAngle, EmissionSpread, EmissionRadius) = (config.EmissionAngle, config.EmissionSpread, config.EmissionRadius);
        (MinSize, MaxSize) = (config.MinSize, config.MaxSize);
        (MinRotation, MaxRotation) = (config.MinRotation, config.MaxRotation);
        (MinAngularVelocity, MaxAngularVelocity) = (config.MinAngularVelocity, config.MaxAngularVelocity);
        (StartColor, EndColor) = (config.StartColor, config.EndColor);
        SizeOverLifetime = config.SizeOverLifetime;
        Gravity = config.Gravity;
        PlayOnEnable = config.PlayOnEnable;
    }

    /// <summary>Starts emitting from the start of a cycle; does nothing while already emitting.</summary>
    public void Play()
    {
        if (_emitting) return;
        _emitting = true;
        _freshCycle = true;
        _cycleTime = 0;
        _rateCarry = 0;
        EnsureCapacity();
    }

    /// <summary>Stops emitting; the live particles finish their lives, or vanish at once with <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, up to the maximum.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        for (var i = 0; i < count && _count < _particles.Length; i++) Spawn();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void Update()
    {
        if (!IsAlive) return;
        var delta = UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Simulate(delta);
        if (_emitting) EmitFor(delta);
    }

    private void Simulate(float delta)
    {
        var gravityStep = Gravity * delta;
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var motion = ref _motion[i];
            motion.Age += delta;
            if (motion.Age >= motion.Lifetime)
            {
                RemoveAt(i);
                continue;
            }

            ref var particle = ref _particles[i];
            motion.Velocity += gravityStep;
            particle.Position += motion.Velocity * delta;
            particle.Rotation += motion.AngularVelocity * delta;
            var life = motion.Lifetime > 0 ? motion.Age / motion.Lifetime : 1f;
            particle.Size = motion.StartSize * (SizeOverLifetime?.Evaluate(life) ?? 1f);
            particle.Color = Color.Lerp(StartColor, EndColor, life);
        }
    }

    private void EmitFor(float delta)
    {
        EnsureCapacity();
        var duration = Math.Max(Duration, 0.0001f);
        var from = _cycleTime;
        var to = from + delta;
        const int MostCyclesPerFrame = 16;
        for (var cycle = 0; cycle < MostCyclesPerFrame; cycle++)
        {
            EmitBursts(from, Math.Min(to, duration), _freshCycle);
            _freshCycle = false;
            if (to < duration) break;
            if (!Looping)
            {
                _emitting = false;
                break;
            }

            from = 0;
            to -= duration;
            _freshCycle = true;
            if (to <= 0) break;
        }

        _cycleTime = _emitting ? Math.Max(0, to) : 0;
        _rateCarry += EmissionRate * (double)delta;
        var whole = (int)Math.Min(Math.Floor(_rateCarry + 1e-9), int.MaxValue);
        _rateCarry = Math.Max(0, _rateCarry - whole);
        for (var i = 0; i < whole && _count < _particles.Length; i++) Spawn();
    }

    /// <summary>Emits the bursts timed in (from, to] of the cycle, or [from, to] in the first window of a cycle.</summary>
    private void EmitBursts(double from, double to, bool freshCycle)
    {
        var bursts = Bursts;
        for (var i = 0; i < bursts.Count; i++)
        {
            var burst = bursts[i];
            if (burst == null) continue;
            var at = Math.Max(0f, burst.Time);
            var inside = at <= to && (at > from || (freshCycle && at >= from));
            if (!inside) continue;
            for (var n = 0; n < burst.Count && _count < _particles.Length; n++) Spawn();
        }
    }

    private void Spawn()
    {
        var lifetime = GlobalRandom.Range(MinLifetime, Math.Max(MinLifetime, MaxLifetime));
        var speed = GlobalRandom.Range(MinSpeed, Math.Max(MinSpeed, MaxSpeed));
        var halfSpread = EmissionSpread / 2f;
        var angle = GlobalRandom.Range(EmissionAngle - halfSpread, EmissionAngle + halfSpread) * (MathF.PI / 180f);
        var position = EmissionRadius > 0 ? GlobalRandom.InsideUnitCircle() * EmissionRadius : Vector2.Zero;
        var size = GlobalRandom.Range(MinSize, Math.Max(MinSize, MaxSize));
        var rotation = GlobalRandom.Range(MinRotation, Math.Max(MinRotation, MaxRotation));
        var spin = GlobalRandom.Range(MinAngularVelocity, Math.Max(MinAngularVelocity, MaxAngularVelocity));

        _particles[_count] = new Particle
        {
            Position = position,
            Size = size * (SizeOverLifetime?.Evaluate(0f) ?? 1f),
            Rotation = rotation,
            Color = StartColor,
        };
        _motion[_count] = new ParticleMotion
        {
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            AngularVelocity = spin,
            Lifetime = Math.Max(0f, lifetime),
            StartSize = size,
        };
        _count++;
    }

    private void RemoveAt(int index)
    {
        var last = _count - 1;
        if (index != last)
        {
            _particles[index] = _particles[last];
            _motion[index] = _motion[last];
        }

        _count = last;
    }

    private void EnsureCapacity()
    {
        var capacity = Math.Max(0, MaxParticles);
        if (_particles.Length == capacity) return;
        Array.Resize(ref _particles, capacity);
        Array.Resize(ref _motion, capacity);
        _count = Math.Min(_count, capacity);
    }
}
