using System.Numerics;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>One live star: its pooled picture, the time it has left, where it flies and how it grows.</summary>
public sealed class ParticleData
{
    private readonly Action<ParticleData> _onLifetimeOver;
    private RectTransform _particleTransform;
    private Vector3 _movementDirection;
    private Vector3 _startScale;
    private Vector3 _endScale;
    private float _remainingLifetime;

    public ParticleData(RectTransform particleTransform, float startLifetime, Action<ParticleData> onLifetimeOver,
        Vector3 movementDirection, Vector3 startScale, Vector3 endScale)
        : this(onLifetimeOver) =>
        Restart(particleTransform, startLifetime, movementDirection, startScale, endScale);

    /// <summary>A record for no star yet, kept until <see cref="Restart"/> gives it one.</summary>
    internal ParticleData(Action<ParticleData> onLifetimeOver)
    {
        _onLifetimeOver = onLifetimeOver;
        _particleTransform = null!;
    }

    /// <summary>Makes the record describe a new star, so that an emitter can keep its records and reuse them.</summary>
    internal void Restart(RectTransform particleTransform, float startLifetime, Vector3 movementDirection, Vector3 startScale, Vector3 endScale)
    {
        _particleTransform = particleTransform;
        _remainingLifetime = startLifetime;
        _movementDirection = movementDirection;
        _startScale = startScale;
        _endScale = endScale;
        particleTransform.LocalScale = startScale;
    }

    public RectTransform ParticleTransform => _particleTransform;

    public Vector3 MovementDirection => _movementDirection;

    public Vector3 StartScale => _startScale;

    public Vector3 EndScale => _endScale;

    /// <summary>Only ever decreases and never below 0; reaching 0 or less ends the star.</summary>
    public float RemainingLifetime
    {
        get => _remainingLifetime;
        set
        {
            if (value >= 0 && value < _remainingLifetime) _remainingLifetime = value;
            if (value <= 0) _onLifetimeOver(this);
        }
    }
}
