/*
 * Serializable pair of an identifier and its web address, which UrlsHolder indexes by ID to answer
 * lookups; its properties only read.
 */
using Engine.Assets;

namespace Cratelore.Global;

/// <summary>A web address under an identifier.</summary>
[Serializable]
public sealed class UrlInfo
{
    [SerializeField] internal string _id = string.Empty;
    [SerializeField] internal string _url = string.Empty;

    public UrlInfo() { }

    public UrlInfo(string id, string url)
    {
        _id = id;
        _url = url;
    }

    public string ID => _id;

    public string Url => _url;
}
