using Cratelore.Vraskers;
using Engine.Assets;

namespace Cratelore.Boxes;

/// <summary>A Vrasker item: unlocks one locked Vrasker of a rarity, drawn from a catalog.</summary>
public sealed class VraskerBoxItemConfig : BoxItemConfig
{
    [SerializeField] private VraskerRarity _targetVraskerRarity = VraskerRarity.Rare;
    [SerializeField] private GeneralVraskersDatas? _vraskerDatas = null;

    public VraskerRarity TargetVraskerRarity => _targetVraskerRarity;

    public GeneralVraskersDatas? VraskerDatas => _vraskerDatas;

    protected override void OnValidating()
    {
        if (_targetVraskerRarity < VraskerRarity.Rare) Correct(ref _targetVraskerRarity, VraskerRarity.Rare, nameof(_targetVraskerRarity));
    }
}
