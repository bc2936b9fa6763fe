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

    private ReusableRoutines<EveryFrameRoutine>? _spins;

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
    private ReusableRoutines<EveryFrameRoutine> Spins => _spins?.Owner == this ? _spins : _spins = new ReusableRoutines<EveryFrameRoutine>(() => new EveryFrameRoutine(Rotate), this);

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
}
