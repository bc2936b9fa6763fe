using Engine.Assets;
using Engine.Diagnostics;

namespace Cratelore.VraskPass;

/// <summary>The pass table: the element at index L - 1 is the number of tokens that completes level L.</summary>
public sealed class PassConfig : DataAsset
{
    /// <summary>Each element describes [target tokens amount] for each Pass Level. Where index of element = certain Pass Level</summary>
    [SerializeField] private int[] _targetTokensSets = Array.Empty<int>();

    public int LastLevel => _targetTokensSets.Length;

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
    }
}
