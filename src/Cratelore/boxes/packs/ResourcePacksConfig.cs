/*
 * Finds the picture for an amount by scanning packs sorted by starting amount. The lookups index
 * the array directly and need at least one pack; OnEdited supplies one when the list is empty and
 * corrects amounts that are negative or out of order, reporting each change.
 */
using Engine.Assets;
using Engine.Diagnostics;

namespace Cratelore.Boxes;

/// <summary>Pack pictures by resource amount, in ascending order of the amount each starts at.</summary>
public sealed class ResourcePacksConfig : DataAsset
{
    [SerializeField] private ResourcePack[] _packs = Array.Empty<ResourcePack>();

    public IReadOnlyList<ResourcePack> Packs => _packs;

    public ResourcePack LastPack => _packs[^1];

    /// <summary>The pack whose range holds <paramref name="resourceAmount"/>; below the first, the first; from the last on, the last.</summary>
    public ResourcePack GetPack(int resourceAmount)
    {
        if (_packs[0].ResourceRequired >= resourceAmount) return _packs[0];
        if (resourceAmount >= LastPack.ResourceRequired) return LastPack;
        for (var i = 0; i < _packs.Length - 1; i++)
        {
            // The lower bound is included and the upper is not: with packs at 0, 100 and 500, 99
            // gives the first pack and 100 the second.
            if (_packs[i].ResourceRequired <= resourceAmount && resourceAmount < _packs[i + 1].ResourceRequired) return _packs[i];
        }

        Log.Error($"No suitable resource pack was found for such resource amount: {resourceAmount}");
        return _packs[0];
    }

    protected override void OnEdited()
    {
        if (_packs.Length == 0)
        {
            Log.Error($"Asset \"{Name}\" ({GetType().FullName}) holds no pack: every amount shows no picture.");
            _packs = new[] { new ResourcePack(0, null) };
            return;
        }

        if (_packs[0].ResourceRequired < 0)
        {
            ReportCorrection("_packs[0]._resourceRequired", _packs[0].ResourceRequired, 0);
            _packs[0] = new ResourcePack(0, _packs[0].IconSprite);
        }

        // Goes front to back, so each pack is checked against an already corrected one: 0, 50, 50,
        // 50 becomes 0, 50, 51, 52.
        for (var i = 1; i < _packs.Length; i++)
        {
            // Read beforehand, because Validate overwrites the element and the report needs the
            // old amount.
            var was = _packs[i].ResourceRequired;
            _packs[i].Validate(_packs[i - 1]);
            if (was != _packs[i].ResourceRequired) ReportCorrection($"_packs[{i}]._resourceRequired", was, _packs[i].ResourceRequired);
        }
    }
}
