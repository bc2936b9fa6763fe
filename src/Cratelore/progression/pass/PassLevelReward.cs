using Cratelore.Boxes;
using Engine.Assets;

namespace Cratelore.VraskPass;

/// <summary>The reward of one pass level: an amount of coins or gems, or a free box that opens with its presentation.</summary>
[Serializable]
public struct PassLevelReward
{
    [SerializeField] private PassRewardKind _kind;
    [SerializeField] private int _amount;
    [SerializeField] private FreeBoxConfig? _box;

    public PassLevelReward(PassRewardKind kind, int amount = 0, FreeBoxConfig? box = null)
    {
        _kind = kind;
        _amount = amount;
        _box = box;
    }

    public readonly PassRewardKind Kind => _kind;

    public readonly int Amount => _amount;

    public readonly FreeBoxConfig? Box => _box;

    /// <summary>A reward that gives nothing (no amount, or a box that is not there) becomes none; the problem is returned.</summary>
    internal string? Correct()
    {
        if (_amount < 0) _amount = 0;
        string? problem = _kind switch
        {
            PassRewardKind.Coins or PassRewardKind.Gems when _amount == 0 => $"gives 0 {_kind}",
            PassRewardKind.Box when _box == null => "names no box",
            PassRewardKind.None or PassRewardKind.Coins or PassRewardKind.Gems or PassRewardKind.Box => null,
            _ => $"has the unknown kind {(int)_kind}",
        };
        if (problem != null) this = default;
        return problem;
    }
}
