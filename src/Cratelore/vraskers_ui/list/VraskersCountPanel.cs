using System.Globalization;
using Cratelore.Global;
using Cratelore.Global.SavingSystem;
using Cratelore.Localization;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;

namespace Cratelore.Vraskers.UI;

/// <summary>
/// How many Vraskers of the catalog are unlocked out of the catalog, the count drawn in a colour of its own.
/// Vraskers of the save that the catalog lacks are not listed, so they are not counted either.
/// </summary>
public sealed class VraskersCountPanel : Component, IAwakeListenable
{
    [Required] internal LocalizableText _countText = null!;

    /// <summary>ID of one of the LocalizableText fragments, intended for counting info</summary>
    [Required] internal string _countingFragmentID = string.Empty;

    /// <summary>Color of the part of text representing unlocked/locked vraskers</summary>
    [SerializeField] internal Color _countColor = new(1f, 1f, 1f, 1f);

    /// <summary>ID of one of the LocalizableText fragments, intended for opening color tag</summary>
    [Required] internal string _colorTagFragmentID = string.Empty;

    [Required] internal GeneralVraskersDatas _generalVraskersDatas = null!;

    private bool _isListening;

    private string HexadecimalCountColor
    {
        get
        {
            static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
            return $"{Channel(_countColor.R):X2}{Channel(_countColor.G):X2}{Channel(_countColor.B):X2}";
        }
    }

    void IAwakeListenable.OnSceneAwake()
    {
        WantOnDestroyWithoutAwake();
        UpdatePanel();
        PlayerDataSavingSystem.ValidatableData.OnVraskerUnlocked += OnVraskerUnlocked;
        _isListening = true;
    }

    protected override void OnDestroy()
    {
        if (_isListening) PlayerDataSavingSystem.ValidatableData.OnVraskerUnlocked -= OnVraskerUnlocked;
        _isListening = false;
    }

    private void OnVraskerUnlocked(GeneralVraskerData vrasker) => UpdatePanel();

    private void UpdatePanel()
    {
        var unlocked = 0;
        foreach (var key in PlayerDataSavingSystem.ValidatableData.UnlockedVraskers.Keys)
        {
            if (_generalVraskersDatas.TryGetData(key, out _)) unlocked++;
        }

        var total = _generalVraskersDatas.Datas.Count;
        _countText.SetFragmentContent(_colorTagFragmentID, "<#" + HexadecimalCountColor + ">");
        _countText.SetFragmentContent(_countingFragmentID, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", unlocked, total));
    }
}
