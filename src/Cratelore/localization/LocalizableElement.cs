using Engine.Core;

namespace Cratelore.Localization;

/// <summary>Base of components that show translated texts; the scene's container hands them the translations.</summary>
public abstract class LocalizableElement : Component
{
    protected LocalizationHolder? TargetLocalizationHolder { get; private set; }

    public void Construct(LocalizationHolder localizationHolder) => TargetLocalizationHolder = localizationHolder;
}
