using Cratelore.Localization;
using Engine.Core;

namespace Cratelore.Vraskers.UI;

/// <summary>Writes the key of the Vrasker's class (TankClass for a tank) into its fragment.</summary>
public sealed class VraskerClassText : Component, IInitializableWithGeneralVraskerData
{
    [Required] internal LocalizableText _vraskerClassText = null!;
    [Required] internal string _classFragmentID = string.Empty;

    public void Init(GeneralVraskerData data) => _vraskerClassText.SetFragmentContent(_classFragmentID, data.ClassName + TranslationKeyPostfixes.Class);
}
