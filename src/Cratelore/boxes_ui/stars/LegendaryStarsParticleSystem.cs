using System.Numerics;
using Cratelore.Global.ComponentFactories;
using Cratelore.Global.Pooling;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Randomness;
using Engine.Routines;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Streams stars out from its object's origin while active: one every interval up to a maximum alive,
/// each flying straight at a constant speed and growing from a random start scale to a random end
/// scale over its lifetime, then going back to the pool. Stars are pooled pictures made when the scene
/// starts; with none free the emitter waits. Deactivated, it freezes its stars where they are.
/// Stars move in their parent's units, so the look does not depend on the window's size.
/// </summary>
public sealed class LegendaryStarsParticleSystem : Component
{
    private const float DirectionEpsilon = 0.00001f;

    [SerializeField] internal float _emissionInterval;
    [SerializeField] internal int _maxParticles;
    [SerializeField] internal float _lifetime;
    [SerializeField] internal Vector3 _minStartScale = Vector3.One;
    [SerializeField] internal Vector3 _maxStartScale = Vector3.One;
    [SerializeField] internal Vector3 _minEndScale = Vector3.One;
    [SerializeField] internal Vector3 _maxEndScale = Vector3.One;
    [SerializeField] internal float _movementSpeed;

    /// <summary>The star picture the pool copies, and the pool's size, type and root.</summary>
    [Required] internal RectTransform _particleTemplate = null!;
    [SerializeField] internal ComponentPoolSettings _poolSettings = new();

    private readonly List<ParticleData> _aliveParticleDatas = new();
    private readonly Stack<ParticleData> _freeParticleDatas = new();
    private readonly Action<ParticleData> _unregisterParticle;
    private TransformPool? _particlesPool;
    private WaitForSeconds? _interval;
    private WaitUntil? _poolHasStar;
    private ReusableRoutines<Emitting>? _emittings;
    private ReusableRoutines<EveryFrameRoutine>? _updatings;

    public LegendaryStarsParticleSystem() => _unregisterParticle = UnregisterParticle;

    public IReadOnlyList<ParticleData> AliveParticles => _aliveParticleDatas;

    public TransformPool? ParticlesPool => _particlesPool;

    /// <summary>How many stars it has emitted since the scene started.</summary>
    public long EmittedCount { get; private set; }

    /// <summary>
    /// Fills the stars' own pool when the scene starts: the scene-wide transform pool holds other pictures.
    /// Each star's record is made then too and reused, so that emitting allocates nothing.
    /// </summary>
    public void Construct(IInstantiator instantiator)
    {
        if (_particlesPool != null) return;
        _particlesPool = new TransformPool(new TransformFactory(instantiator, _particleTemplate), _poolSettings);
        _aliveParticleDatas.Capacity = Math.Max(_aliveParticleDatas.Capacity, _particlesPool.Size);
        for (var i = 0; i < _particlesPool.Size; i++) _freeParticleDatas.Push(new ParticleData(_unregisterParticle));
    }

    protected override void OnEnable() => StartEmitting();

    protected override void OnDisable() => StopAllRoutines();

    // Also reached by name from an animation event.
    private void StartEmitting()
    {
        if (_particlesPool == null) return;
        // A copy carries its original's bodies: it makes its own.
        if (_emittings?.Owner != this) _emittings = new ReusableRoutines<Emitting>(() => new Emitting(this), this);
        StartRoutine(_emittings.Next());
    }

    private void StartUpdating()
    {
        if (_updatings?.Owner != this) _updatings = new ReusableRoutines<EveryFrameRoutine>(() => new EveryFrameRoutine(UpdateParticles), this);
        StartRoutine(_updatings.Next());
    }

    private static WaitUntil HasStar(TransformPool pool) => new(() => !pool.IsEmpty);

    private void Emit(TransformPool pool)
    {
        var star = pool.GetItem();
        if (star == null) return;
        star.LocalPosition = Vector3.Zero;
        var point = GlobalRandom.InsideUnitCircle();
        var length = point.Length();
        var direction = length > DirectionEpsilon ? new Vector3(point / length, 0) : Vector3.Zero;
        var startScale = Interpolated(_minStartScale, _maxStartScale, GlobalRandom.Value01());
        var endScale = Interpolated(_minEndScale, _maxEndScale, GlobalRandom.Value01());
        var particle = _freeParticleDatas.TryPop(out var free) ? free : new ParticleData(_unregisterParticle);
        particle.Restart(star, _lifetime, direction, startScale, endScale);
        _aliveParticleDatas.Add(particle);
        EmittedCount++;
    }

    private void UpdateParticles()
    {
        var delta = Time.DeltaTime;
        for (var i = 0; i < _aliveParticleDatas.Count;)
        {
            var particle = _aliveParticleDatas[i];
            UpdateParticle(particle, delta);
            if (i < _aliveParticleDatas.Count && ReferenceEquals(_aliveParticleDatas[i], particle)) i++;
        }
    }

    private void UpdateParticle(ParticleData particle, float delta)
    {
        particle.RemainingLifetime -= delta;
        var star = particle.ParticleTransform;
        star.LocalPosition += particle.MovementDirection * (_movementSpeed * delta);
        var k = _lifetime > 0 ? Math.Clamp(1 - particle.RemainingLifetime / _lifetime, 0f, 1f) : 1f;
        star.LocalScale = particle.StartScale + (particle.EndScale - particle.StartScale) * k;
    }

    private void UnregisterParticle(ParticleData particle)
    {
        _particlesPool?.ReturnItem(particle.ParticleTransform);
        if (_aliveParticleDatas.Remove(particle)) _freeParticleDatas.Push(particle);
    }

    // Flat pictures: only x and y vary; depth stays 1.
    private static Vector3 Interpolated(Vector3 min, Vector3 max, float t) =>
        new(min.X + (max.X - min.X) * t, min.Y + (max.Y - min.Y) * t, 1f);

    /// <summary>
    /// Starts the updating, then emits a star every interval while fewer than the most are alive, waiting for a free
    /// star when the pool has none.
    /// </summary>
    private sealed class Emitting : ReusableRoutine
    {
        private const int NextStar = 1;
        private const int EmitWaited = 2;

        private readonly LegendaryStarsParticleSystem _system;
        private TransformPool? _pool;

        public Emitting(LegendaryStarsParticleSystem system) => _system = system;

        public override bool MoveNext()
        {
            var s = _system;
            if (Step == EmitWaited)
            {
                s.Emit(_pool!);
                return Yield(s._interval, NextStar);
            }

            if (Step == 0)
            {
                _pool = s._particlesPool!;
                s._interval ??= new WaitForSeconds(Math.Max(0f, s._emissionInterval));
                s._poolHasStar ??= HasStar(_pool);
                s.StartUpdating();
            }

            if (s._aliveParticleDatas.Count >= s._maxParticles) return Yield(null, NextStar);
            if (_pool!.IsEmpty) return Yield(s._poolHasStar, EmitWaited);
            s.Emit(_pool);
            return Yield(s._interval, NextStar);
        }
    }
}
