using System.Numerics;
using Cratelore.Global.ComponentFactories;
using Cratelore.Global.Effects;
using Cratelore.Global.Pooling;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Randomness;
using Engine.Tweens;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>
/// A burst of point pictures: each fades in while spreading from the start point to a random place
/// around it, then flies to the target point, each with its own random timing, and goes back to the
/// pool when it lands (or when a new burst cuts its own short). Positions are worked out in the points'
/// parent's units, so the spread does not depend on the window's size.
/// </summary>
public sealed class PowerPointsCountingVisualizer : Component, ICompletableVisualizer
{
    // Visualizer settings.
    [SerializeField] internal float _minSpread;
    [SerializeField] internal float _maxSpread;
    [SerializeField] internal int _pointsOverTime;
    [SerializeField] internal float _duration;
    [SerializeField] internal float _spreadingDurationFactor;

    /// <summary>"Used to randomize spreading duration for each of the points"</summary>
    [SerializeField] internal float _minSpreadingDurationFactorPerPoint;

    [SerializeField] internal AnimationCurve _spreadingEase = AnimationCurve.EaseInOut(0, 0, 1, 1);

    /// <summary>"Used to randomize gathering duration for each of the points"</summary>
    [SerializeField] internal float _minGatheringDurationFactorPerPoint;

    [SerializeField] internal AnimationCurve _gatheringEase = AnimationCurve.EaseInOut(0, 0, 1, 1);
    [Required] internal RectTransform _startPoint = null!;
    [Required] internal RectTransform _targetPoint = null!;

    /// <summary>The point picture the pool copies, and the pool's size, type and root.</summary>
    [Required] internal Image _pointTemplate = null!;
    [SerializeField] internal ComponentPoolSettings _poolSettings = new();

    private ImagePool? _pointsPool;
    private Sequence? _visualizationTween;

    public float SpreadingDuration => _duration * _spreadingDurationFactor;

    public float GatheringDuration => _duration - _duration * _spreadingDurationFactor;

    public ImagePool? PointsPool => _pointsPool;

    public bool IsVisualizing => _visualizationTween != null;

    /// <summary>Fills the points' own pool when the scene starts: the scene-wide image pool, if any, holds other pictures.</summary>
    public void Construct(IInstantiator instantiator) =>
        _pointsPool ??= new ImagePool(new ImageFactory(instantiator, _pointTemplate), _poolSettings);

    public void Visualize()
    {
        _visualizationTween?.Kill();
        if (_pointsPool == null || _pointsOverTime <= 0) return;
        var burst = Tweening.Sequence(this);
        for (var i = 0; i < _pointsOverTime; i++)
        {
            var point = _pointsPool.GetItem();
            if (point == null) break;
            burst.Insert(0, VisualizePoint(point));
        }

        burst.OnKill(() =>
        {
            if (_visualizationTween == burst) _visualizationTween = null;
        });
        _visualizationTween = burst;
    }

    public void CompleteVisualization()
    {
        if (_visualizationTween is { IsPlaying: true } burst) burst.Complete();
    }

    protected override void OnDisable() => CompleteVisualization();

    private Sequence VisualizePoint(Image image)
    {
        var rect = image.RectTransform;
        rect.Position = _startPoint.Position;
        var start = rect.LocalPosition;
        var colour = image.Color;
        image.Color = colour.WithAlpha(0);

        var spreading = GlobalRandom.Range(_minSpreadingDurationFactorPerPoint, 1f) * SpreadingDuration;
        var fade = Tweening.To(image, () => image.Color, c => image.Color = c, colour, spreading).SetEase(_spreadingEase);
        var direction = GlobalRandom.InsideUnitCircle();
        var rx = GlobalRandom.Range(_minSpread, _maxSpread);
        var ry = GlobalRandom.Range(_minSpread, _maxSpread);
        var spreadTo = new Vector3(start.X + direction.X * rx, start.Y + direction.Y * ry, start.Z);
        var spread = Tweening.To(rect, () => rect.LocalPosition, p => rect.LocalPosition = p, spreadTo, spreading).SetEase(_spreadingEase);
        var gathering = GlobalRandom.Range(_minGatheringDurationFactorPerPoint, 1f) * GatheringDuration;
        var target = InParentOf(rect, _targetPoint.Position);
        var gather = Tweening.To(rect, () => rect.LocalPosition, p => rect.LocalPosition = p, target, gathering).SetEase(_gatheringEase);

        var pool = _pointsPool!;
        var sequence = Tweening.Sequence(this);
        sequence.Append(fade).Insert(0, spread).Append(gather);
        // Back to the pool when it lands, and also when a new burst cuts this one short, so no point is ever lost.
        sequence.OnKill(() => pool.ReturnItem(image));
        return sequence;
    }

    private static Vector3 InParentOf(RectTransform rect, Vector3 world)
    {
        var parent = rect.ParentRect;
        if (parent == null) return world;
        var local = Vector2.Transform(new Vector2(world.X, world.Y), parent.WorldToLocal);
        return new Vector3(local, rect.LocalPosition.Z);
    }
}
