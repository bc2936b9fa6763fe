using System.Numerics;

namespace Engine.Particles;

/// <summary>The simulation state of a particle, kept beside what is drawn.</summary>
internal struct ParticleMotion
{
    public Vector2 Velocity;
    public float AngularVelocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
}
