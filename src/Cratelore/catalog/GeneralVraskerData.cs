/*
 * Holds the authored data of one Vrasker behind read-only properties. GeneralVraskersDatas indexes
 * the entries by NameKey and by Rarity when it is enabled, and the unlock window and result panels
 * read them from there on. Only the three ratings are corrected on editing; keys and pictures stay
 * as authored.
 */
using Engine.Assets;

namespace Cratelore.Vraskers;

/// <summary>One Vrasker of the catalog, as authored: its keys into the translation table, pictures, rarity, class and ratings.</summary>
public sealed class GeneralVraskerData : DataAsset
{
    public const int MinCharacteristicValue = 0;
    public const int MaxCharacteristicValue = 5;

    /// <summary>
    /// Acts as the entry's identity in the catalog, compared ordinally. An entry with an empty key
    /// is left out of the key lookup but still counts in its rarity's collection; of two entries
    /// sharing a key, the lookup keeps the first.
    /// </summary>
    [SerializeField] private string _nameKey = "";
    [SerializeField] private Sprite? _portrait = null;
    [SerializeField] private Sprite? _model = null;
    [SerializeField] private string _unlockingConditionKey = "";
    [SerializeField] private VraskerRarity _rarity = VraskerRarity.Starting;
    [SerializeField] private VraskerClass _className = VraskerClass.DamageDealer;
    [SerializeField] private string _descriptionKey = "";
    [SerializeField] private int _offenseValue;
    [SerializeField] private int _defenseValue;
    [SerializeField] private int _utilityValue;
    [SerializeField] private string _superKey = "";

    public string NameKey => _nameKey;

    public Sprite? Portrait => _portrait;

    public Sprite? Model => _model;

    public string UnlockingConditionKey => _unlockingConditionKey;

    public VraskerRarity Rarity => _rarity;

    public VraskerClass ClassName => _className;

    public string DescriptionKey => _descriptionKey;

    public int OffenseValue => _offenseValue;

    public int DefenseValue => _defenseValue;

    public int UtilityValue => _utilityValue;

    public string SuperKey => _superKey;

    protected override void OnEdited()
    {
        Correct(ref _offenseValue, ClampCharacteristic(_offenseValue), nameof(_offenseValue));
        Correct(ref _defenseValue, ClampCharacteristic(_defenseValue), nameof(_defenseValue));
        Correct(ref _utilityValue, ClampCharacteristic(_utilityValue), nameof(_utilityValue));
    }

    /// <summary>
    /// Both bounds are inclusive: 7 becomes 5, -2 becomes 0.
    /// </summary>
    private static int ClampCharacteristic(int value) => Math.Clamp(value, MinCharacteristicValue, MaxCharacteristicValue);
}
