using Cratelore.Vraskers;

namespace Cratelore.Tests.Support;

/// <summary>Catalogs of Vraskers named by their keys, authored and loaded as content.</summary>
public static class TestCatalog
{
    /// <summary>A catalog of the given entries in that order; the entries' assets are named "Entry0", "Entry1", ...</summary>
    public static GeneralVraskersDatas Build(params (string Key, VraskerRarity Rarity)[] entries)
    {
        using var content = new TestContent();
        var names = new List<string>();
        for (var i = 0; i < entries.Length; i++)
        {
            var name = $"Entry{i}";
            content.Asset(name, typeof(GeneralVraskerData), ("_nameKey", entries[i].Key), ("_rarity", entries[i].Rarity.ToString()));
            names.Add(name);
        }

        content.Asset("Catalog", typeof(GeneralVraskersDatas), ("_datas", names));
        return content.Load<GeneralVraskersDatas>("Catalog");
    }

    public static GeneralVraskersDatas Of(params string[] keys) => Build(keys.Select(key => (key, VraskerRarity.Rare)).ToArray());
}
