using Cratelore.Localization;
using Engine.Core;

namespace Cratelore.Vraskers.UI;

/// <summary>Writes the key of how the Vrasker is unlocked into its fragment.</summary>
public sealed class UnlockingConditionText : Component, IInitializableWithGeneralVraskerData
{
    [Required] internal LocalizableText _unlockingConditionText = null!;
    [Required] internal string _unlockingConditionFragmentID = string.Empty;

    public void Init(GeneralVraskerData data) => _unlockingConditionText.SetFragmentContent(_unlockingConditionFragmentID, data.UnlockingConditionKey);
}
