using Engine.Assets;

namespace Cratelore.Boxes.UI;

/// <summary>
/// The box presentation's tuning: the order of its windows (higher priority opens earlier), the entry
/// window's pulse and tap hint, and the summary's reveal. Authored under "Cratelore/Boxes/UI/BoxPresentationConfig".
/// </summary>
public sealed class BoxPresentationConfig : DataAsset
{
    [SerializeField] private int _entryPriority = 100;
    [SerializeField] private int _vraskerUnlockPriority = 50;
    [SerializeField] private int _powerPointsPriority = 40;
    [SerializeField] private int _coinsPriority = 30;
    [SerializeField] private int _gemsPriority = 20;
    [SerializeField] private int _resultsPriority;
    [SerializeField] private float _attentionAttractionPeriod = 1.5f;
    [SerializeField] private float _tapHintDisplayDelay = 1f;
    [SerializeField] private float _tapHintAttentionPeriod = 1.5f;
    [SerializeField] private float _revealStartTimeOffset = 0.12f;
    [SerializeField] private int _resultPanelsPoolSize = 8;

    public int EntryPriority => _entryPriority;

    public int VraskerUnlockPriority => _vraskerUnlockPriority;

    public int PowerPointsPriority => _powerPointsPriority;

    public int CoinsPriority => _coinsPriority;

    public int GemsPriority => _gemsPriority;

    public int ResultsPriority => _resultsPriority;

    public float AttentionAttractionPeriod => _attentionAttractionPeriod;

    public float TapHintDisplayDelay => _tapHintDisplayDelay;

    public float TapHintAttentionPeriod => _tapHintAttentionPeriod;

    public float RevealStartTimeOffset => _revealStartTimeOffset;

    /// <summary>Panels of each kind made when the scene starts; the pools grow past it when an opening needs more.</summary>
    public int ResultPanelsPoolSize => _resultPanelsPoolSize;

    protected override void OnEdited()
    {
        Correct(ref _attentionAttractionPeriod, Math.Max(0, _attentionAttractionPeriod), nameof(_attentionAttractionPeriod));
        Correct(ref _tapHintDisplayDelay, Math.Max(0, _tapHintDisplayDelay), nameof(_tapHintDisplayDelay));
        Correct(ref _tapHintAttentionPeriod, Math.Max(0, _tapHintAttentionPeriod), nameof(_tapHintAttentionPeriod));
        Correct(ref _revealStartTimeOffset, Math.Max(0, _revealStartTimeOffset), nameof(_revealStartTimeOffset));
        Correct(ref _resultPanelsPoolSize, Math.Max(0, _resultPanelsPoolSize), nameof(_resultPanelsPoolSize));
    }
}
