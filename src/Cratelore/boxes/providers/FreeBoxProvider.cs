namespace Cratelore.Boxes;

/// <summary>Builds the scene's free box once from its config and the item providers.</summary>
public sealed class FreeBoxProvider : BoxProvider
{
    private readonly FreeBoxConfig? _config;

    public FreeBoxProvider() : base(null)
    {
    }

    public FreeBoxProvider(FreeBoxConfig config, params BoxItemProvider[] itemProviders) : base(itemProviders)
    {
        _config = config;
    }

    public override BoxConfig? Config => _config;

    protected override Box CreateBox(BoxItem[] regularItems, BoxItem[] bonusItems) => new FreeBox(_config!, regularItems, bonusItems);
}
