using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace Cratelore.Global;

/// <summary>
/// Spins transforms at a constant angular speed while active. Each extra start adds one more spin of the same speed.
/// Its first spin is made when the scene starts, as a rotator may first be switched on well into play (the rays of a
/// rarer Vrasker or of a bigger pack, say).
/// </summary>
public sealed class ComplexRotator : Component, IAwakeListenable
{
    [SerializeField] internal RectTransform[] _toRotate = Array.Empty<RectTransform>();

    /// <summary>Rotation speed in degrees per second.</summary>
    [SerializeField] internal Vector3 _rotationSpeed;

    private ReusableRoutines<Spin>? _spins;

    protected override void OnEnable() => StartSpin();

    protected override void OnDisable() => StopAllRoutines();

    // Reached by name, from an animation event for instance.
    private void StartRotation() => StartSpin();

    void IAwakeListenable.OnSceneAwake()
    {
        ReserveRoutines(4);
        Spins.Next();
    }

    // A copy of a rotator carries its original's spins: it makes its own.
    private ReusableRoutines<Spin> Spins => _spins?.Owner == this ? _spins : _spins = new ReusableRoutines<Spin>(() => new Spin(this), this);

    private void StartSpin() => StartRoutine(Spins.Next());

    private void Rotate()
    {
        // In a flat user interface, turning the world angles by a step turns the local ones by the same step.
        var step = _rotationSpeed * Time.DeltaTime;
        foreach (var rect in _toRotate)
        {
            if (rect != null) rect.LocalEulerAngles += step;
        }
    }

    /// <summary>Turns the transforms by one frame's step, then waits for the next frame, for ever.</summary>
    private sealed class Spin : ReusableRoutine
    {
        private readonly ComplexRotator _rotator;

        public Spin(ComplexRotator rotator) => _rotator = rotator;

        public override bool MoveNext()
        {
            _rotator.Rotate();
            return Yield(null, 1);
        }
    }
}
