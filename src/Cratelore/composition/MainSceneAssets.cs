/*
 * Loads the main scene's fixed set of assets in one go and offers them as read-only properties, so
 * that the builders share the same instances. The constructor works in a strict order: the slice
 * borders are loaded first, then a sprite reader that applies them is registered, and only then
 * are the layouts' loader and the remaining assets created. That reader changes how the given
 * database reads sprites from then on. Load and ContentFile pass later requests on to the same
 * database, for builders that need an asset without a property here.
 */
using Cratelore.Boxes;
using Cratelore.Boxes.UI;
using Cratelore.Global;
using Cratelore.Global.Currency;
using Cratelore.Global.Tweens;
using Cratelore.Global.UI;
using Cratelore.ResourcesMining;
using Cratelore.ResourcesMining.Effects;
using Cratelore.TrophyRoad;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UpgradeSystem;
using Cratelore.Vraskers.UpgradeSystem.UI;
using Cratelore.VraskPass;
using Engine.Animation;
using Engine.Assets;
using Engine.Layouts;

namespace Cratelore.Composition;

/// <summary>
/// The authored assets the main scene is built from, loaded by name from content/ (an asset's name is its
/// file name), its layouts, and the sprites it draws, by path. A missing asset stops the start, naming it.
/// </summary>
public sealed class MainSceneAssets
{
    /// <summary>
    /// These constants must match the names of the authored files: renaming a file without its
    /// constant compiles but fails when the scene starts. The constant's own name may differ from
    /// its value, as with UpgradeTableName.
    /// </summary>
    public const string CatalogName = "GeneralVraskersDatas";
    public const string UpgradeTableName = "VraskerUpgradeSystemConfig";
    public const string RanksName = "RanksConfig";
    public const string PassName = "PassConfig";
    public const string CoinsMinerName = "CoinsMinerConfig";
    public const string GemsMinerName = "GemsMinerConfig";
    public const string PassTokensMinerName = "PassTokensMinerConfig";
    public const string TrophiesMinerName = "TrophiesMinerConfig";
    public const string CurrencyConfigsName = "CurrencyConfigsHolder";
    public const string PaidBoxPanelName = "PaidBoxPanelConfig";
    public const string FreeBoxName = "FreeBox";
    public const string CoinsBoxName = "CoinsBox";
    public const string GemsBoxName = "GemsBox";
    public const string RankCounterAnimatorName = "RankCounterController";
    public const string PassLevelAnimatorName = "PassLevelUpController";
    /// <summary>
    /// Taken from the config type's own constant, so the name is kept in one place; the others here
    /// are spelled out.
    /// </summary>
    public const string TrophiesVisualizerName = TrophiesMiningVisualizerConfig.DefaultFileName;
    public const string CoinsVisualizerName = "CoinsMiningVisualizerConfig";
    public const string IncomeTextAnimatorName = "IncomeTextController";
    /// <summary>
    /// A path with folder and extension, unlike the bare asset names around it, because the table
    /// is read as text.
    /// </summary>
    public const string TranslationTablePath = "localization/Translations.xml";
    public const string NicknameWindowAnimatorName = "NicknameWindowController";
    public const string NicknameInputFieldValidatorName = "NicknameInputFieldValidator";
    public const string GeneralThemesName = "GeneralVraskerThemesHolder";
    public const string UpgradeButtonConfigName = "VraskerUpgradeButtonConfig";
    public const string VraskersListAnimatorName = "VraskersListWindowController";
    public const string VraskerWindowUpgradeAnimatorName = "VraskerWindowUpgradeController";
    public const string PowerLevelUpgradeAnimatorName = "PowerLevelPanelUpgradeController";
    public const string PriceRefusalClipName = "PriceRefusalClip";
    public const string SoundEffectsName = "SoundEffects";
    public const string SlicesName = "SpriteSlicesConfig";
    public const string TrophyRoadName = "TrophyRoadConfig";

    /// <summary>
    /// Kept after construction because Load and ContentFile still need it; assets loaded later
    /// therefore go through the sprite reader registered by the constructor too.
    /// </summary>
    private readonly AssetDatabase _assets;

    /// <summary>
    /// The properties have no setters and are filled here, so a finished object has been through
    /// every load below, and a load that throws leaves no object at all. A further asset needs a
    /// name constant, a load here and a property.
    /// </summary>
    public MainSceneAssets(AssetDatabase assets)
    {
        _assets = assets;
        // This load has to precede the reader below, which applies these borders; it follows that
        // this config is itself read without that reader.
        Slices = assets.Load<SpriteSlicesConfig>(SlicesName);
        // Sprites named by layouts and assets get the slice borders of the generated art.
        var slices = Slices;
        // A JSON string such as "ui/panel.png" is loaded as a sprite and passed through the
        // slices; any other kind of value, null or a number included, throws the error that fail
        // creates. The kind is checked first, which is why GetString cannot give null here. The
        // lambda captures the local variable rather than the property, so the registered reader
        // holds on to the slices and not to this whole object.
        assets.RegisterReader(typeof(Sprite), (json, _, database, fail) =>
            json.ValueKind == System.Text.Json.JsonValueKind.String
                ? slices.Apply(database.LoadSprite(json.GetString()!))
                : throw fail("expected the path of a sprite under the content folder"));
        // Created once the sprite reader is in place, and before any asset that may name a sprite
        // is loaded; moving a load above the registration would lose the borders of its sprites.
        Layouts = new LayoutLoader(assets, typeof(MainSceneAssets).Assembly);
        Catalog = assets.Load<GeneralVraskersDatas>(CatalogName);
        UpgradeTable = assets.Load<VraskerUpgradeSystemConfig>(UpgradeTableName);
        Ranks = assets.Load<RanksConfig>(RanksName);
        Pass = assets.Load<PassConfig>(PassName);
        CoinsMiner = assets.Load<CoinsMinerConfig>(CoinsMinerName);
        GemsMiner = assets.Load<GemsMinerConfig>(GemsMinerName);
        PassTokensMiner = assets.Load<PassTokensMinerConfig>(PassTokensMinerName);
        TrophiesMiner = assets.Load<TrophiesMinerConfig>(TrophiesMinerName);
        CurrencyConfigs = assets.Load<CurrencyConfigsHolder>(CurrencyConfigsName);
        PaidBoxPanel = assets.Load<PaidBoxPanelConfig>(PaidBoxPanelName);
        // The free box has a config type of its own, while the two paid boxes share one. Only the
        // name tells the coins box from the gems box, so swapping those two names would still load
        // without an error.
        FreeBox = assets.Load<FreeBoxConfig>(FreeBoxName);
        CoinsBox = assets.Load<PaidBoxConfig>(CoinsBoxName);
        GemsBox = assets.Load<PaidBoxConfig>(GemsBoxName);
        RankCounterAnimator = assets.Load<AnimatorController>(RankCounterAnimatorName);
        PassLevelAnimator = assets.Load<AnimatorController>(PassLevelAnimatorName);
        TranslationTable = assets.LoadText(TranslationTablePath);
        NicknameWindowAnimator = assets.Load<AnimatorController>(NicknameWindowAnimatorName);
        NicknameInputFieldValidator = assets.Load<NicknameInputFieldValidator>(NicknameInputFieldValidatorName);
        TrophiesVisualizer = assets.Load<TrophiesMiningVisualizerConfig>(TrophiesVisualizerName);
        // The asset's name and its type differ here: the file is CoinsMiningVisualizerConfig, the
        // type CoinResourceMiningVisualizerConfig.
        CoinsVisualizer = assets.Load<CoinResourceMiningVisualizerConfig>(CoinsVisualizerName);
        IncomeTextAnimator = assets.Load<AnimatorController>(IncomeTextAnimatorName);
        GeneralThemes = assets.Load<GeneralVraskerThemesHolder>(GeneralThemesName);
        UpgradeButtonConfig = assets.Load<VraskerUpgradeButtonConfig>(UpgradeButtonConfigName);
        VraskersListAnimator = assets.Load<AnimatorController>(VraskersListAnimatorName);
        VraskerWindowUpgradeAnimator = assets.Load<AnimatorController>(VraskerWindowUpgradeAnimatorName);
        PowerLevelUpgradeAnimator = assets.Load<AnimatorController>(PowerLevelUpgradeAnimatorName);
        PriceRefusalClip = assets.Load<ScaleTween>(PriceRefusalClipName);
        SoundEffects = assets.Load<Cratelore.Sound.SoundEffectsConfig>(SoundEffectsName);
        TrophyRoad = assets.Load<TrophyRoadConfig>(TrophyRoadName);
    }

    /// <summary>The slice borders of the generated interface sprites.</summary>
    public SpriteSlicesConfig Slices { get; }

    /// <summary>The screens' object trees, from content/layouts.</summary>
    public LayoutLoader Layouts { get; }

    /// <summary>
    /// BoxOddsWindowBuilder hands this same instance to the odds estimator.
    /// </summary>
    public GeneralVraskersDatas Catalog { get; }

    public VraskerUpgradeSystemConfig UpgradeTable { get; }

    public RanksConfig Ranks { get; }

    public PassConfig Pass { get; }

    public CoinsMinerConfig CoinsMiner { get; }

    public GemsMinerConfig GemsMiner { get; }

    public PassTokensMinerConfig PassTokensMiner { get; }

    public TrophiesMinerConfig TrophiesMiner { get; }

    public CurrencyConfigsHolder CurrencyConfigs { get; }

    /// <summary>
    /// One panel config serves both paid boxes: BoxButtonsBuilder gives it to each price panel next
    /// to that box's own config.
    /// </summary>
    public PaidBoxPanelConfig PaidBoxPanel { get; }

    /// <summary>
    /// BoxesBuilder.FreeBoxOf compares by reference with this object: a given box that is this very
    /// instance reuses the free box's provider, while any other config gets a provider built for
    /// it.
    /// </summary>
    public FreeBoxConfig FreeBox { get; }

    public PaidBoxConfig CoinsBox { get; }

    public PaidBoxConfig GemsBox { get; }

    public AnimatorController RankCounterAnimator { get; }

    public AnimatorController PassLevelAnimator { get; }

    public TextAsset TranslationTable { get; }

    /// <summary>Opens and closes the welcome and nickname windows.</summary>
    public AnimatorController NicknameWindowAnimator { get; }

    public NicknameInputFieldValidator NicknameInputFieldValidator { get; }

    public TrophiesMiningVisualizerConfig TrophiesVisualizer { get; }

    public CoinResourceMiningVisualizerConfig CoinsVisualizer { get; }

    public AnimatorController IncomeTextAnimator { get; }

    public GeneralVraskerThemesHolder GeneralThemes { get; }

    public VraskerUpgradeButtonConfig UpgradeButtonConfig { get; }

    public AnimatorController VraskersListAnimator { get; }

    public AnimatorController VraskerWindowUpgradeAnimator { get; }

    public AnimatorController PowerLevelUpgradeAnimator { get; }

    /// <summary>How a price answers a press that it cannot pay.</summary>
    public ScaleTween PriceRefusalClip { get; }

    public Cratelore.Sound.SoundEffectsConfig SoundEffects { get; }

    /// <summary>The file path of a file under content/; a path leaving the folder is refused.</summary>
    public string ContentFile(string path) => _assets.ResolveContentPath(path);
    /// <summary>The Vraskers the total trophies unlock, at their thresholds.</summary>
    public TrophyRoadConfig TrophyRoad { get; }

    /// <summary>Any other authored asset by its name, for the builders that load their own.</summary>
    public T Load<T>(string name) where T : DataAsset => _assets.Load<T>(name);
}
