using Cratelore.Localization;
using Engine.Core;

namespace Cratelore.Vraskers.UI;

/// <summary>Writes the Vrasker's name key into its fragment of the name text.</summary>
public sealed class VraskerNameText : Component, IInitializableWithGeneralVraskerData
{
    [Required] internal LocalizableText _vraskerNameText = null!;
    [Required] internal string _nameFragmentID = string.Empty;

    public void Init(GeneralVraskerData data) => _vraskerNameText.SetFragmentContent(_nameFragmentID, data.NameKey);
}
