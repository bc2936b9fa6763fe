using Engine.Assets;

namespace Cratelore.Boxes;

/// <summary>What every box item is authored with: its drop chance, its cost in valuation and its priority.</summary>
public abstract class BoxItemConfig : DataAsset
{
    [SerializeField] private float _chance;
    [SerializeField] private int _persistentValuation;

    /// <summary>Priority when generating items through a box. The higher priority the earlier item will be generated.</summary>
    [SerializeField] private int _priority = 0;

    /// <summary>Chance in percent, from 0 to 100, that the item drops when its turn comes.</summary>
    public float Chance => _chance;

    public int PersistentValuation => _persistentValuation;

    public int Priority => _priority;

    protected sealed override void OnEdited()
    {
        Correct(ref _chance, Math.Clamp(_chance, BoxItem.MinChance, BoxItem.MaxChance), nameof(_chance));
        Correct(ref _persistentValuation, Math.Max(_persistentValuation, 0), nameof(_persistentValuation));
        OnValidating();
    }

    protected sealed override void OnEnabled() => OnEnabling();

    /// <summary>Called when the asset is loaded, after its values were corrected.</summary>
    protected virtual void OnEnabling() { }

    /// <summary>Called when the asset's values are corrected; item configs correct their own values here.</summary>
    protected virtual void OnValidating() { }
}
