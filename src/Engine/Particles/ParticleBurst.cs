using Engine.Assets;

namespace Engine.Particles;

/// <summary>A number of particles emitted at once, at a time of each emission cycle.</summary>
public sealed class ParticleBurst
{
    [SerializeField] private float _time;
    [SerializeField] private int _count;

    public ParticleBurst()
    {
    }

    public ParticleBurst(float time, int count)
    {
        _time = time;
        _count = count;
    }

    public float Time => _time;

    public int Count => _count;
}
