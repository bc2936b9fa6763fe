using System.Collections;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Global;

/// <summary>Spins transforms at a constant angular speed while active. Each extra start adds one more spin of the same speed.</summary>
public sealed class ComplexRotator : Component
{
    [SerializeField] internal RectTransform[] _toRotate = Array.Empty<RectTransform>();

    /// <summary>Rotation speed in degrees per second.</summary>
    [SerializeField] internal Vector3 _rotationSpeed;

    protected override void OnEnable() => StartRoutine(Rotate());

    protected override void OnDisable() => StopAllRoutines();

    // Reached by name, from an animation event for instance.
    private void StartRotation() => StartRoutine(Rotate());

    private IEnumerator Rotate()
    {
        while (true)
        {
            // In a flat user interface, turning the world angles by a step turns the local ones by the same step.
            var step = _rotationSpeed * Time.DeltaTime;
            foreach (var rect in _toRotate)
            {
                if (rect != null) rect.LocalEulerAngles += step;
            }

            yield return null;
        }
    }
}
