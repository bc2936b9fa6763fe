using System.Numerics;
using Cratelore.Global.ComponentFactories;
using Cratelore.Global.Effects;
using Cratelore.Global.Pooling;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Maths;
using Engine.Randomness;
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
    private FlyingPoint[] _points = Array.Empty<FlyingPoint>();
    private int _pointCount;
    private float _elapsed;
    private bool _isVisualizing;

    public float SpreadingDuration => _duration * _spreadingDurationFactor;

    public float GatheringDuration => _duration - _duration * _spreadingDurationFactor;

    public ImagePool? PointsPool => _pointsPool;

    public bool IsVisualizing => _isVisualizing;

    /// <summary>
    /// Fills the points' own pool when the scene starts: the scene-wide image pool, if any, holds other pictures.
    /// The flights are kept in an array made then too, so that a burst allocates nothing.
    /// </summary>
    public void Construct(IInstantiator instantiator)
    {
        _pointsPool ??= new ImagePool(new ImageFactory(instantiator, _pointTemplate), _poolSettings);
        if (_points.Length < _pointsPool.Size) _points = new FlyingPoint[_pointsPool.Size];
    }

    public void Visualize()
    {
        // A new burst cuts the last one short: its points go back to the pool where they are.
        ReturnAll();
        _isVisualizing = false;
        if (_pointsPool == null || _pointsOverTime <= 0) return;
        _elapsed = 0;
        for (var i = 0; i < _pointsOverTime; i++)
        {
            var point = _pointsPool.GetItem();
            if (point == null) break;
            if (_pointCount == _points.Length) Array.Resize(ref _points, Math.Max(4, 2 * _points.Length));
            _points[_pointCount++] = Launch(point);
        }

        _isVisualizing = true;
    }

    public void CompleteVisualization()
    {
        if (!_isVisualizing) return;
        for (var i = 0; i < _pointCount; i++) _points[i].Show(float.PositiveInfinity, _spreadingEase, _gatheringEase);
        ReturnAll();
        _isVisualizing = false;
    }

    protected override void OnDisable() => CompleteVisualization();

    protected override void Update()
    {
        if (!_isVisualizing) return;
        _elapsed += Time.DeltaTime;
        var flying = false;
        for (var i = 0; i < _pointCount; i++)
        {
            ref var point = ref _points[i];
            if (point.Image == null) continue;
            point.Show(_elapsed, _spreadingEase, _gatheringEase);
            if (_elapsed < point.Spreading + point.Gathering)
            {
                flying = true;
                continue;
            }

            _pointsPool?.ReturnItem(point.Image);
            point.Image = null;
        }

        if (flying) return;
        _pointCount = 0;
        _isVisualizing = false;
    }

    // Fades in while spreading to a random place around the start, then flies to the target; the random draws keep their order.
    private FlyingPoint Launch(Image image)
    {
        var rect = image.RectTransform;
        rect.Position = _startPoint.Position;
        var start = rect.LocalPosition;
        var colour = image.Color;
        image.Color = colour.WithAlpha(0);

        var spreading = GlobalRandom.Range(_minSpreadingDurationFactorPerPoint, 1f) * SpreadingDuration;
        var direction = GlobalRandom.InsideUnitCircle();
        var rx = GlobalRandom.Range(_minSpread, _maxSpread);
        var ry = GlobalRandom.Range(_minSpread, _maxSpread);
        var spreadTo = new Vector3(start.X + direction.X * rx, start.Y + direction.Y * ry, start.Z);
        var gathering = GlobalRandom.Range(_minGatheringDurationFactorPerPoint, 1f) * GatheringDuration;
        return new FlyingPoint
        {
            Image = image, Colour = colour, Start = start, SpreadTo = spreadTo, Target = InParentOf(rect, _targetPoint.Position),
            Spreading = spreading, Gathering = gathering,
        };
    }

    private void ReturnAll()
    {
        for (var i = 0; i < _pointCount; i++)
        {
            if (_points[i].Image is { } image) _pointsPool?.ReturnItem(image);
            _points[i].Image = null;
        }

        _pointCount = 0;
    }

    /// <summary>One point of a burst in flight: where it starts, spreads to and lands, and how long each part takes.</summary>
    private struct FlyingPoint
    {
        public Image? Image;
        public Color Colour;
        public Vector3 Start;
        public Vector3 SpreadTo;
        public Vector3 Target;
        public float Spreading;
        public float Gathering;

        public readonly void Show(float elapsed, AnimationCurve spreadingEase, AnimationCurve gatheringEase)
        {
            if (Image == null) return;
            var rect = Image.RectTransform;
            var spread = spreadingEase.Evaluate(Progress(elapsed, Spreading));
            Image.Color = Color.Lerp(Colour.WithAlpha(0), Colour, spread);
            rect.LocalPosition = elapsed < Spreading
                ? Start + (SpreadTo - Start) * spread
                : SpreadTo + (Target - SpreadTo) * gatheringEase.Evaluate(Progress(elapsed - Spreading, Gathering));
        }

        private static float Progress(float elapsed, float duration) => duration > 0 ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
    }

    private static Vector3 InParentOf(RectTransform rect, Vector3 world)
    {
        var parent = rect.ParentRect;
        if (parent == null) return world;
        var local = Vector2.Transform(new Vector2(world.X, world.Y), parent.WorldToLocal);
        return new Vector3(local, rect.LocalPosition.Z);
    }
}
