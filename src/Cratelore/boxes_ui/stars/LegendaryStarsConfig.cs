/*
 * Holds the star emission settings as an asset and copies them field by field onto a
 * LegendaryStarsParticleSystem. Edited values are corrected here, since the copy itself checks
 * nothing.
 */
using System.Numerics;
using Engine.Assets;

namespace Cratelore.Boxes.UI;

/// <summary>The authored numbers of the unlock window's star emission; the scene copies them onto its emitter.</summary>
public sealed class LegendaryStarsConfig : DataAsset
{
    /// <summary>
    /// With these defaults a star leaves every 0.1 s and lives 1.5 s, so about 15 are alive at
    /// once, under the cap of 30.
    /// </summary>
    [SerializeField] internal float _emissionInterval = 0.1f;
    [SerializeField] internal int _maxParticles = 30;
    [SerializeField] internal float _lifetime = 1.5f;
    [SerializeField] internal Vector3 _minStartScale = Vector3.One;
    [SerializeField] internal Vector3 _maxStartScale = Vector3.One;
    [SerializeField] internal Vector3 _minEndScale = Vector3.One;
    [SerializeField] internal Vector3 _maxEndScale = Vector3.One;
    [SerializeField] internal float _movementSpeed = 300f;

    /// <summary>Stars made when the scene starts; the emitter never has more alive.</summary>
    public int PoolSize => _maxParticles;

    /// <summary>
    /// Call before the first emission: the emitter builds its interval wait once and keeps it, so a
    /// later interval has no effect, while the other values are read as stars are emitted and
    /// moved.
    /// </summary>
    internal void ApplyTo(LegendaryStarsParticleSystem emitter)
    {
        emitter._emissionInterval = _emissionInterval;
        emitter._maxParticles = _maxParticles;
        emitter._lifetime = _lifetime;
        emitter._minStartScale = _minStartScale;
        emitter._maxStartScale = _maxStartScale;
        emitter._minEndScale = _minEndScale;
        emitter._maxEndScale = _maxEndScale;
        emitter._movementSpeed = _movementSpeed;
    }

    protected override void OnEdited()
    {
        Correct(ref _emissionInterval, Math.Max(0f, _emissionInterval), nameof(_emissionInterval));
        Correct(ref _maxParticles, Math.Max(0, _maxParticles), nameof(_maxParticles));
        Correct(ref _lifetime, Math.Max(0f, _lifetime), nameof(_lifetime));
    }
}
