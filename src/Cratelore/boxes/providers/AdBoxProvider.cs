namespace Cratelore.Boxes;

/// <summary>Builds the scene's advertised box once from its config and the item providers.</summary>
public sealed class AdBoxProvider : BoxProvider
{
    private readonly AdBoxConfig? _config;

    public AdBoxProvider() : base(null)
    {
    }

    public AdBoxProvider(AdBoxConfig config, params BoxItemProvider[] itemProviders) : base(itemProviders)
    {
        _config = config;
    }

    public override BoxConfig? Config => _config;

    protected override Box CreateBox(BoxItem[] regularItems, BoxItem[] bonusItems) => new AdBox(_config!, regularItems, bonusItems);
}
