using Engine.Assets;
using Engine.Diagnostics;

namespace Cratelore.VraskPass;

/// <summary>The pass table: the element at index L - 1 is the number of tokens that completes level L.</summary>
public sealed class PassConfig : DataAsset
{
    /// <summary>Each element describes [target tokens amount] for each Pass Level. Where index of element = certain Pass Level</summary>
    [SerializeField] private int[] _targetTokensSets = Array.Empty<int>();

    /// <summary>Element L - 1 is what completing level L gives, at the level-up to L + 1; the last level is never completed.</summary>
    [SerializeField] private PassLevelReward[] _levelRewards = Array.Empty<PassLevelReward>();

    public int LastLevel => _targetTokensSets.Length;

    /// <summary>What completing <paramref name="passLevel"/> gives; nothing for the last level and for levels outside the table.</summary>
    public PassLevelReward GetReward(int passLevel) =>
        passLevel >= PassInfo.MinPassLevel && passLevel < LastLevel && passLevel - 1 < _levelRewards.Length ? _levelRewards[passLevel - 1] : default;

    /// <summary>
    /// The target of <paramref name="passLevel"/>; past the end of the table, the last target. A level
    /// below 1, which only a damaged save holds, reads the first target.
    /// </summary>
    public int GetTargetTokens(int passLevel)
    {
        var index = Math.Max(passLevel - 1, 0);
        if (index > _targetTokensSets.Length - 1)
        {
            Log.Warning("You are trying to get [target tokens set] by index which is greater than last index of _targetTokensSets. Last index value returned");
            return _targetTokensSets[^1];
        }

        return _targetTokensSets[index];
    }

    /// <summary>Carries surplus tokens into further levels; the last level keeps every further token.</summary>
    public PassInfo GetValidInfo(PassInfo invalidInfo)
    {
        var tokens = invalidInfo.PassTokens;
        var level = invalidInfo.PassLevel;
        var last = _targetTokensSets.Length;
        if (level >= PassInfo.MinPassLevel && level <= last)
        {
            while (true)
            {
                var target = _targetTokensSets[level - 1];
                if (tokens < target || level == last) break;
                tokens -= target;
                level++;
            }
        }

        return new PassInfo(tokens, level);
    }

    protected override void OnEdited()
    {
        // Every lookup reads a target: a pass without levels cannot be shown or mined.
        if (_targetTokensSets == null || _targetTokensSets.Length == 0)
        {
            throw new AssetLoadException(SourcePath, "_targetTokensSets is empty: the pass needs the target of at least one level");
        }

        for (var i = 0; i < _targetTokensSets.Length; i++)
        {
            Correct(ref _targetTokensSets[i], Math.Max(_targetTokensSets[i], 0), $"_targetTokensSets[{i}]");
        }

        for (var i = 0; i < _levelRewards.Length; i++)
        {
            var problem = _levelRewards[i].Correct();
            if (problem != null) Log.Warning($"Asset \"{Name}\" ({GetType().FullName}): _levelRewards[{i}] {problem}; that level gives nothing.");
        }

        if (_levelRewards.Length > Math.Max(LastLevel - 1, 0))
        {
            Log.Warning($"Asset \"{Name}\" ({GetType().FullName}): _levelRewards has {_levelRewards.Length} rewards for {LastLevel} levels; the last level is never completed, so rewards from level {Math.Max(LastLevel, 1)} on are never given.");
        }
    }
}
