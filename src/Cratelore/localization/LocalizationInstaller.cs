using Engine.Assets;
using Engine.Core;
using Engine.Injection;

namespace Cratelore.Localization;

/// <summary>
/// Reads the translation table and binds the one <see cref="LocalizationHolder"/> of the scene, with the
/// chooser that switches it to the system language when the scene starts. A table that cannot be used
/// stops the scene's start with an <see cref="AssetLoadException"/> naming the file and line.
/// </summary>
public sealed class LocalizationInstaller : Installer
{
    [SerializeField, Required] private TextAsset? _localizationAsset;

    public LocalizationInstaller() { }

    public LocalizationInstaller(TextAsset localizationAsset) => _localizationAsset = localizationAsset;

    public override void InstallBindings()
    {
        var asset = _localizationAsset ?? throw new AssetLoadException(
            $"{GetType().FullName} on \"{SceneObject.Path}\"", "_localizationAsset is not set: it must name the translation table");
        LocalizationHolder holder;
        try
        {
            holder = new LocalizationHolder(TranslationTableNodes.Parse(asset.Text));
        }
        catch (TranslationTableException e)
        {
            throw new AssetLoadException(asset.Path, e.Message, e);
        }

        Container.BindInstance(holder);
        Container.BindInterfacesAndSelf<LanguageAutoChooser>(Scene.Application);
    }
}
