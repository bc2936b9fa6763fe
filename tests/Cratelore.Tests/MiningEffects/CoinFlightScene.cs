/*
 * Builds a small headless scene in which pressing a button mines coins and sends coin images from
 * a start point to a target. The constructor wires the canvas, the pool, the effect, the miner and
 * a probe, then starts the host and steps one frame, so a test receives a scene that already runs.
 * Tests press Button, advance Host by frames and read Flying, Visualizer or Pool. Dispose has to
 * run at the end, because the scene owns its host, JSON content and saving scope.
 */
using System.Numerics;
using Cratelore.Global.Effects;
using Cratelore.Global.Pooling;
using Cratelore.Global.UI.Effects;
using Cratelore.ResourcesMining;
using Cratelore.ResourcesMining.Effects;
using Cratelore.Tests.Support;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Tests.MiningEffects;

/// <summary>
/// A canvas with a start point at the bottom, a target at the top, a coin pool and the coin effect bound
/// through their installers to a coins miner on a button, run headless at 60 frames a second.
/// </summary>
internal sealed class CoinFlightScene : IDisposable
{
    private readonly SavingScope _saving = new();
    private readonly JsonContent _content = new();

    /// <summary>
    /// Takes the visualizer and the pool through Construct, which the constructor never calls
    /// itself. Both properties are null until that has happened.
    /// </summary>
    private sealed class Probe : Component
    {
        public IVisualizer Visualizer { get; private set; } = null!;

        public TransformPool Pool { get; private set; } = null!;

        public void Construct(IVisualizer visualizer, TransformPool pool) => (Visualizer, Pool) = (visualizer, pool);
    }

    public CoinFlightScene(int coinsOverTime, float duration, float minDurationFactor, float scalingTimeFactor, int poolSize, PoolType poolType,
        float startScale = 1f, float targetScale = 0.5f, Action<RectTransform>? placeCoinsParent = null)
    {
        _content.Add<CoinsMinerConfig>("Coins", new { _coins = new { _minLimit = 0, _maxLimit = 10, _minValue = 1, _maxValue = 1 } });
        var input = new InputState();
        Host = new HeadlessHost(new Scene(input, _saving.Application), input, _saving.Application);
        var scene = Host.Scene;
        var canvas = UIFactory.CreateCanvas(scene, "Canvas", new Vector2(1080, 1920)).SceneObject;
        Start = Point(canvas, "Start", new Vector2(0.5f, 0.1f));
        Target = Point(canvas, "Target", new Vector2(0.2f, 0.9f));
        var root = UIFactory.CreateRect(canvas, "Coins");
        root.Stretch();
        placeCoinsParent?.Invoke(root);
        // The template hangs under an object of its own and not under the coins' root, so Flying
        // and the counts of Root's children do not include it.
        var template = UIFactory.CreateImage(scene.CreateDetached("Templates"), "Coin", Color.White, new Vector2(100, 100));

        var pool = root.SceneObject.AddComponent<TransformPoolInstaller>();
        pool._template = template.RectTransform;
        pool._poolSettings = new ComponentPoolSettings(poolSize, poolType, root.SceneObject);
        var installer = root.SceneObject.AddComponent<CoinResourceMiningVisualizerInstaller>();
        installer._miningVisualizerSettings = new CoinResourceMiningVisualizerSettings
        {
            _coinsOverTime = coinsOverTime,
            _visualizationDuration = duration,
            _minDurationFactor = minDurationFactor,
            _scalingTimeFactor = scalingTimeFactor,
            _startCoinScale = startScale,
            _targetCoinScale = targetScale,
            _coinMovementEase = AnimationCurve.Linear(0, 0, 1, 1),
            _coinScalingEase = AnimationCurve.Linear(0, 0, 1, 1),
        }.Between(Start, Target);

        Button = UIFactory.CreateButton(canvas, "MiningButton", "Mine", new Vector2(200, 100), Color.White, Color.Black, 30);
        Miner = Button.SceneObject.AttachComponent(new CoinsMiner(_content.Load<CoinsMinerConfig>("Coins"), Button));
        root.SceneObject.AddComponent<PlayerCoinResourceMiningVisualizer>()._miner = Miner;
        // The probe is created before the start and read after it, since its properties are filled
        // only once the scene runs.
        var probe = scene.CreateObject("Probe").AddComponent<Probe>();
        Host.Start();
        Host.Step();
        Visualizer = (CoinResourceMiningVisualizer)probe.Visualizer;
        Pool = probe.Pool;
        Root = root.SceneObject;
    }

    public HeadlessHost Host { get; }

    public RectTransform Start { get; }

    public RectTransform Target { get; }

    public Button Button { get; }

    public CoinsMiner Miner { get; }

    public CoinResourceMiningVisualizer Visualizer { get; }

    public TransformPool Pool { get; }

    public SceneObject Root { get; }

    /// <summary>
    /// Waiting coins are inactive children of the same root, so being active is what marks a coin
    /// as flying. The list is new on each call, and a list taken earlier still holds its coins
    /// after they land.
    /// </summary>
    public List<RectTransform> Flying() =>
        Root.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<RectTransform>()!).ToList();

    /// <summary>
    /// The host quits first, while the content and the saving scope it was built with still exist.
    /// </summary>
    public void Dispose()
    {
        Host.Quit();
        _content.Dispose();
        _saving.Dispose();
    }

    /// <summary>
    /// Both anchors lie on one point, so the rect keeps its size of 80 by 80 and sits at that
    /// fraction of the canvas: (0.5, 0.1) is halfway across and a tenth of the way up.
    /// </summary>
    private static RectTransform Point(SceneObject canvas, string name, Vector2 anchor)
    {
        var rect = UIFactory.CreateRect(canvas, name, new Vector2(80, 80));
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        return rect;
    }
}
