using System.Globalization;
using Cratelore.Localization;
using Cratelore.Vraskers;
using Cratelore.Vraskers.DataExtensions;
using Cratelore.Vraskers.UI;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Fills the unlock window for one Vrasker: every listed component that shows a catalog entry (its
/// portrait, name and theme), and the collection line, unlocked over total of its rarity, which counts
/// every Vrasker the box has unlocked already.
/// </summary>
public sealed class VraskerUnlockWindowConfigurator : Component
{
    public const string CountFormat = "{0}/{1} ";
    public const string RarityCollectionKeySuffix = "VraskersCollection";

    private static readonly string[] RarityCollectionKeys = CollectionKeys();

    private readonly string[]?[] _countTexts = new string[]?[VraskerRarities.Count];
    private UnlockedVraskersRarityData? _unlockedVraskersRarityData;
    private GeneralVraskersDatas? _generalVraskersDatas;

    [Required] internal InitializablesWithGeneralVraskerData _initializables = null!;
    [Required] internal LocalizableText _vraskerRarityCollectionText = null!;
    [Required] internal string _countFragmentID = string.Empty;
    [Required] internal string _rarityCollectionFragmentID = string.Empty;

    public void Construct(UnlockedVraskersRarityData unlockedVraskersRarityData, GeneralVraskersDatas generalVraskersDatas)
    {
        _unlockedVraskersRarityData = unlockedVraskersRarityData;
        _generalVraskersDatas = generalVraskersDatas;
        // Every collection line the window can show is made now, so that opening it makes no string.
        for (var rarity = 0; rarity < VraskerRarities.Count; rarity++)
        {
            var total = generalVraskersDatas.GetRarityCollection((VraskerRarity)rarity).Count;
            var texts = new string[total + 1];
            for (var unlocked = 0; unlocked <= total; unlocked++) texts[unlocked] = CountText(unlocked, total);
            _countTexts[rarity] = texts;
        }
    }

    public void Configure(GeneralVraskerData vraskerData)
    {
        _initializables.Init(vraskerData);
        var rarity = vraskerData.Rarity;
        var known = VraskerRarities.IsKnown(rarity);
        var unlocked = _unlockedVraskersRarityData?.GetRarityCollection(rarity).Count ?? 0;
        var total = _generalVraskersDatas?.GetRarityCollection(rarity).Count ?? 0;
        // The key first: the text is redrawn at each fragment, and an empty key would be looked up.
        _vraskerRarityCollectionText.SetFragmentContent(_rarityCollectionFragmentID,
            known ? RarityCollectionKeys[(int)rarity] : rarity + RarityCollectionKeySuffix);
        var texts = known ? _countTexts[(int)rarity] : null;
        _vraskerRarityCollectionText.SetFragmentContent(_countFragmentID,
            texts != null && unlocked >= 0 && unlocked < texts.Length ? texts[unlocked] : CountText(unlocked, total));
    }

    private static string[] CollectionKeys()
    {
        var keys = new string[VraskerRarities.Count];
        for (var rarity = 0; rarity < keys.Length; rarity++) keys[rarity] = (VraskerRarity)rarity + RarityCollectionKeySuffix;
        return keys;
    }

    private static string CountText(int unlocked, int total) => string.Format(CultureInfo.InvariantCulture, CountFormat, unlocked, total);
}
