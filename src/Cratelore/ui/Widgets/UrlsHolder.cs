/*
 * Resolves identifiers to web addresses through a dictionary built once from the serialized array,
 * either when the asset is enabled or at the first lookup, whichever comes first.
 */
using Engine.Assets;
using Engine.Diagnostics;

namespace Cratelore.Global;

/// <summary>The web addresses that texts link to, by identifier.</summary>
public sealed class UrlsHolder : DataAsset
{
    [SerializeField] internal UrlInfo[]? _urlInfos;

    private Dictionary<string, UrlInfo>? _urlInfosDictionary;

    /// <summary>The address under <paramref name="id"/>, or null (logged) when the asset has none.</summary>
    public string? GetUrl(string id)
    {
        InitDictionary();
        if (_urlInfosDictionary!.TryGetValue(id, out var info)) return info.Url;
        Log.Error($"{typeof(UrlsHolder).FullName} \"{Name}\" has no web link with the ID \"{id}\"");
        return null;
    }

    protected override void OnEnabled() => InitDictionary();

    private void InitDictionary()
    {
        // Later changes to the array are not seen once the dictionary exists.
        if (_urlInfosDictionary != null) return;
        // Ordinal comparison makes IDs case-sensitive: "Shop" does not find "shop".
        _urlInfosDictionary = new Dictionary<string, UrlInfo>(StringComparer.Ordinal);
        // Without an array the dictionary stays empty, so each lookup logs an error and returns
        // null.
        if (_urlInfos == null) return;
        foreach (var info in _urlInfos)
        {
            if (info == null) continue;
            if (!_urlInfosDictionary.TryAdd(info.ID, info))
            {
                Log.Error($"{typeof(UrlsHolder).FullName} \"{Name}\" lists the ID \"{info.ID}\" twice; the first address is kept");
            }
        }
    }
}
