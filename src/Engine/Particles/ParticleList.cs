using System.Collections;

namespace Engine.Particles;

/// <summary>A read-only view of the live particles of an effect; it follows the effect and allocates nothing to read.</summary>
public sealed class ParticleList : IReadOnlyList<Particle>
{
    private readonly ParticleEffect _effect;

    internal ParticleList(ParticleEffect effect) => _effect = effect;

    internal ParticleEffect Effect => _effect;

    public int Count => _effect.ParticleCount;

    public Particle this[int index] =>
        (uint)index < (uint)_effect.ParticleCount ? _effect.Particles[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public IEnumerator<Particle> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
