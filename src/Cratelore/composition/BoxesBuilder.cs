using Cratelore.Boxes;
using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Composition;

/// <summary>
/// The boxes behind the box buttons: one result handler per kind of result, one item provider per item
/// config that a box names (bundle parts included), and one box provider per box.
/// </summary>
public sealed class BoxesBuilder
{
    private readonly MainSceneAssets _assets;
    private readonly SceneObject _items;
    private readonly CoinsGenerationResultHandler _coins;
    private readonly GemsGenerationResultHandler _gems;
    private readonly VraskerGenerationResultHandler _vraskers;
    private readonly PowerPointsGenerationResultHandler _powerPoints;
    private readonly Dictionary<BoxItemConfig, BoxItemProvider> _providers = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<BoxItemConfig> _building = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<FreeBoxConfig, FreeBoxProvider> _givenBoxes = new(ReferenceEqualityComparer.Instance);
    private CoinsBoxItemProvider? _coinsProviderForPoints;

    private BoxesBuilder(Scene scene, MainSceneAssets assets)
    {
        _assets = assets;
        Root = scene.CreateObject("Boxes");
        var handlers = Root.CreateChild("ResultHandlers");
        _coins = handlers.AddComponent<CoinsGenerationResultHandler>();
        _gems = handlers.AddComponent<GemsGenerationResultHandler>();
        _vraskers = handlers.AddComponent<VraskerGenerationResultHandler>();
        _powerPoints = handlers.AddComponent<PowerPointsGenerationResultHandler>();
        _items = Root.CreateChild("Items");
    }

    public SceneObject Root { get; }

    public CoinsGenerationResultHandler CoinsHandler => _coins;

    public GemsGenerationResultHandler GemsHandler => _gems;

    public VraskerGenerationResultHandler VraskersHandler => _vraskers;

    public PowerPointsGenerationResultHandler PowerPointsHandler => _powerPoints;

    public FreeBoxProvider FreeBox { get; private set; } = null!;

    public PaidBoxProvider CoinsBox { get; private set; } = null!;

    public PaidBoxProvider GemsBox { get; private set; } = null!;

    /// <summary>The provider of the first Vrasker item the boxes name, the free box's first; none when no box names one.</summary>
    public VraskerBoxItemProvider? FirstVraskerItem { get; private set; }

    public static BoxesBuilder Build(Scene scene, MainSceneAssets assets)
    {
        var builder = new BoxesBuilder(scene, assets);
        builder.BuildProviders();
        return builder;
    }

    private void BuildProviders()
    {
        BoxConfig[] boxes = [_assets.FreeBox, _assets.CoinsBox, _assets.GemsBox];
        _coinsProviderForPoints = FirstCoinsConfig(boxes) is { } coins ? (CoinsBoxItemProvider?)Provider(coins) : null;
        FreeBox = Root.CreateChild("FreeBoxProvider").AttachComponent(new FreeBoxProvider(_assets.FreeBox, ProvidersOf(_assets.FreeBox)));
        CoinsBox = Root.CreateChild("CoinsBoxProvider").AttachComponent(new PaidBoxProvider(_assets.CoinsBox, ProvidersOf(_assets.CoinsBox)));
        GemsBox = Root.CreateChild("GemsBoxProvider").AttachComponent(new PaidBoxProvider(_assets.GemsBox, ProvidersOf(_assets.GemsBox)));
    }

    /// <summary>The provider of a free box that the game gives (a pass reward): the free box's own, or one built for it once.</summary>
    public BoxProvider FreeBoxOf(FreeBoxConfig config)
    {
        if (ReferenceEquals(config, _assets.FreeBox)) return FreeBox;
        if (_givenBoxes.TryGetValue(config, out var built)) return built;
        built = Root.CreateChild(config.Name + "Provider").AttachComponent(new FreeBoxProvider(config, ProvidersOf(config)));
        _givenBoxes.Add(config, built);
        return built;
    }

    // In the order the box lists its items, so that items of equal priority keep that order.
    private BoxItemProvider[] ProvidersOf(BoxConfig box) =>
        box.RegularItems.Concat(box.BonusItems).Distinct(ReferenceEqualityComparer.Instance).Cast<BoxItemConfig>()
            .Select(Provider).OfType<BoxItemProvider>().ToArray();

    private BoxItemProvider? Provider(BoxItemConfig? config)
    {
        if (config == null) return null;
        if (_providers.TryGetValue(config, out var existing)) return existing;
        if (!_building.Add(config))
        {
            Log.Error($"The bundle \"{config.Name}\" is part of itself: that part is left out.");
            return null;
        }

        BoxItemProvider provider = config switch
        {
            CoinsBoxItemConfig coins => new CoinsBoxItemProvider(coins, _coins),
            GemsBoxItemConfig gems => new GemsBoxItemProvider(gems, _gems),
            VraskerBoxItemConfig vrasker => new VraskerBoxItemProvider(vrasker, _vraskers),
            PowerPointsBoxItemConfig points => new PowerPointsBoxItemProvider(points, _powerPoints, CoinsForPoints()),
            // A bundle gets the providers of exactly the parts it names, so bundles never build one another.
            ComplexBoxItemConfig bundle => new ComplexBoxItemProvider(bundle, Parts(bundle)),
            _ => throw new InvalidOperationException($"The box item \"{config.Name}\" is a {config.GetType().FullName}, which no provider builds."),
        };
        _building.Remove(config);
        _providers[config] = _items.CreateChild(config.Name).AttachComponent(provider);
        if (provider is VraskerBoxItemProvider vraskers) FirstVraskerItem ??= vraskers;
        return provider;
    }

    private BoxItemProvider[] Parts(ComplexBoxItemConfig bundle) =>
        bundle.SubItemConfigs.Distinct(ReferenceEqualityComparer.Instance).Cast<BoxItemConfig>()
            .Select(Provider).OfType<BoxItemProvider>().ToArray();

    // Coins made of leftover power points are recorded by a coins item; a scene without one gets its own.
    private CoinsBoxItemProvider CoinsForPoints()
    {
        if (_coinsProviderForPoints != null) return _coinsProviderForPoints;
        _coinsProviderForPoints = _items.CreateChild("ConvertedPowerPointsCoins").AttachComponent(new CoinsBoxItemProvider(new CoinsBoxItemConfig(), _coins));
        return _coinsProviderForPoints;
    }

    private static CoinsBoxItemConfig? FirstCoinsConfig(IEnumerable<BoxConfig> boxes)
    {
        foreach (var box in boxes)
        {
            foreach (var item in box.RegularItems.Concat(box.BonusItems))
            {
                var coins = Find(item);
                if (coins != null) return coins;
            }
        }

        return null;
    }

    private static CoinsBoxItemConfig? Find(BoxItemConfig item) => item switch
    {
        CoinsBoxItemConfig coins => coins,
        ComplexBoxItemConfig bundle => bundle.SubItemConfigs.Select(Find).FirstOrDefault(found => found != null),
        _ => null,
    };
}
