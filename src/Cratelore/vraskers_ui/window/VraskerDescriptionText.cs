/*
 * Hands the entry's description key, rather than finished text, to the text's fragment at each
 * Init; the entry itself is not kept or followed.
 */
using Cratelore.Localization;
using Engine.Core;

namespace Cratelore.Vraskers.UI;

/// <summary>Writes the Vrasker's description key into its fragment.</summary>
public sealed class VraskerDescriptionText : Component, IInitializableWithGeneralVraskerData
{
    [Required] internal LocalizableText _vraskerDescriptionText = null!;
    [Required] internal string _descriptionFragmentID = string.Empty;

    public void Init(GeneralVraskerData data) => _vraskerDescriptionText.SetFragmentContent(_descriptionFragmentID, data.DescriptionKey);
}
