using Cratelore.Boxes;
using Engine.Core;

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
    private readonly List<ComplexBoxItemProvider> _bundles = new();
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

    public FreeBoxProvider FreeBox { get; private set; } = null!;

    public PaidBoxProvider CoinsBox { get; private set; } = null!;

    public PaidBoxProvider GemsBox { get; private set; } = null!;

    public static BoxesBuilder Build(Scene scene, MainSceneAssets assets)
    {
        var builder = new BoxesBuilder(scene, assets);
        builder.BuildProviders();
        return builder;
    }

    private void BuildProviders()
    {
        BoxConfig[] boxes = [_assets.FreeBox, _assets.CoinsBox, _assets.GemsBox];
        _coinsProviderForPoints = FirstCoinsConfig(boxes) is { } coins ? (CoinsBoxItemProvider)Provider(coins) : null;
        foreach (var box in boxes)
        {
            foreach (var item in box.RegularItems.Concat(box.BonusItems)) Provider(item);
        }

        // Each bundle takes its parts from the other items of the scene, by the configs it names.
        foreach (var bundle in _bundles) bundle.FillBoxItemProviders();
        var providers = _providers.Values.ToArray();
        FreeBox = Root.CreateChild("FreeBoxProvider").AttachComponent(new FreeBoxProvider(_assets.FreeBox, providers));
        CoinsBox = Root.CreateChild("CoinsBoxProvider").AttachComponent(new PaidBoxProvider(_assets.CoinsBox, providers));
        GemsBox = Root.CreateChild("GemsBoxProvider").AttachComponent(new PaidBoxProvider(_assets.GemsBox, providers));
    }

    private BoxItemProvider Provider(BoxItemConfig config)
    {
        if (_providers.TryGetValue(config, out var existing)) return existing;
        var holder = _items.CreateChild(config.Name);
        BoxItemProvider provider = config switch
        {
            CoinsBoxItemConfig coins => new CoinsBoxItemProvider(coins, _coins),
            GemsBoxItemConfig gems => new GemsBoxItemProvider(gems, _gems),
            VraskerBoxItemConfig vrasker => new VraskerBoxItemProvider(vrasker, _vraskers),
            PowerPointsBoxItemConfig points => new PowerPointsBoxItemProvider(points, _powerPoints, CoinsForPoints()),
            ComplexBoxItemConfig bundle => Bundle(bundle),
            _ => throw new InvalidOperationException($"The box item \"{config.Name}\" is a {config.GetType().FullName}, which no provider builds."),
        };
        _providers[config] = holder.AttachComponent(provider);
        if (config is ComplexBoxItemConfig complex)
        {
            foreach (var part in complex.SubItemConfigs) Provider(part);
        }

        return provider;
    }

    private ComplexBoxItemProvider Bundle(ComplexBoxItemConfig bundle)
    {
        var provider = new ComplexBoxItemProvider(bundle);
        _bundles.Add(provider);
        return provider;
    }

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
