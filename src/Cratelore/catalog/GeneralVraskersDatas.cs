using System.Collections.ObjectModel;
using Engine.Assets;
using Engine.Diagnostics;

namespace Cratelore.Vraskers;

/// <summary>The whole roster of Vraskers in catalog order, indexed by name key and by rarity when loaded.</summary>
public sealed class GeneralVraskersDatas : DataAsset
{
    /// <summary>How many Vraskers a new player owns: the one the fresh record is created with.</summary>
    public const int StartingVraskersCount = 1;

    private static readonly ReadOnlyCollection<GeneralVraskerData> NoEntries = new([]);

    [SerializeField] private GeneralVraskerData[]? _datas;

    private Dictionary<string, GeneralVraskerData>? _datasByKey;
    private readonly ReadOnlyCollection<GeneralVraskerData>?[] _rarityCollections = new ReadOnlyCollection<GeneralVraskerData>?[VraskerRarities.Count];
    private readonly HashSet<string> _reportedUnknownKeys = new(StringComparer.Ordinal);

    public IReadOnlyList<GeneralVraskerData> Datas => _datas != null ? Array.AsReadOnly(_datas) : NoEntries;

    /// <exception cref="KeyNotFoundException">The key is not in the catalog; use <see cref="TryGetData"/> for keys that may be unknown.</exception>
    public GeneralVraskerData GetData(string vraskerNameKey)
    {
        if (_datasByKey != null && _datasByKey.TryGetValue(vraskerNameKey, out var data)) return data;
        throw new KeyNotFoundException($"The Vrasker \"{vraskerNameKey}\" is not in the catalog \"{Name}\".");
    }

    /// <summary>
    /// The entry with that key, if the catalog has it. An unknown key (a Vrasker removed from the game
    /// but still in a save) is reported once as a warning, and its callers skip it.
    /// </summary>
    public bool TryGetData(string? vraskerNameKey, out GeneralVraskerData data)
    {
        if (vraskerNameKey != null && _datasByKey != null && _datasByKey.TryGetValue(vraskerNameKey, out data!)) return true;
        data = null!;
        if (_reportedUnknownKeys.Add(vraskerNameKey ?? ""))
        {
            Log.Warning($"The Vrasker \"{vraskerNameKey}\" is not in the catalog \"{Name}\"; it stays in the save but is skipped.");
        }

        return false;
    }

    /// <summary>The entries of that rarity in catalog order; empty when the catalog has none.</summary>
    public IReadOnlyList<GeneralVraskerData> GetRarityCollection(VraskerRarity rarity) =>
        VraskerRarities.IsKnown(rarity) ? _rarityCollections[(int)rarity] ?? NoEntries : NoEntries;

    protected override void OnEdited()
    {
        if (_datas == null || Array.IndexOf(_datas, null) < 0) return;
        var filled = _datas.Where(data => data != null).ToArray();
        Log.Warning($"Asset \"{Name}\" ({GetType().FullName}): removed {_datas.Length - filled.Length} empty slots from _datas.");
        _datas = filled;
    }

    protected override void OnEnabled()
    {
        InitDatasDictionary();
        InitRarityCollections();
    }

    private void InitDatasDictionary()
    {
        if (_datas == null)
        {
            _datasByKey = null;
            return;
        }

        _datasByKey = new Dictionary<string, GeneralVraskerData>(StringComparer.Ordinal);
        foreach (var data in _datas)
        {
            if (data == null || string.IsNullOrEmpty(data.NameKey)) continue;
            if (!_datasByKey.TryAdd(data.NameKey, data))
            {
                Log.Warning($"Asset \"{Name}\" ({GetType().FullName}): the name key \"{data.NameKey}\" of \"{data.Name}\" is taken by \"{_datasByKey[data.NameKey].Name}\"; the first one is used.");
            }
        }
    }

    private void InitRarityCollections()
    {
        var lists = new List<GeneralVraskerData>?[VraskerRarities.Count];
        foreach (var data in _datas ?? [])
        {
            if (data == null || !VraskerRarities.IsKnown(data.Rarity)) continue;
            (lists[(int)data.Rarity] ??= new List<GeneralVraskerData>()).Add(data);
        }

        for (var i = 0; i < lists.Length; i++) _rarityCollections[i] = lists[i]?.AsReadOnly();
    }
}
