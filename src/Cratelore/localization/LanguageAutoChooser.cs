using Engine.Injection;
using Engine.Platform;

namespace Cratelore.Localization;

/// <summary>Switches the translations to the device's language once, when the scene starts.</summary>
public sealed class LanguageAutoChooser : IInitializable
{
    private readonly LocalizationHolder _localizationHolder;
    private readonly IApplication _application;

    public LanguageAutoChooser(LocalizationHolder localizationHolder, IApplication application)
    {
        _localizationHolder = localizationHolder;
        _application = application;
    }

    public void Initialize() => _localizationHolder.SetLanguage(_application.SystemLanguage);
}
