namespace Cratelore.Boxes;

/// <summary>Builds the scene's paid box once from its config and the item providers.</summary>
public sealed class PaidBoxProvider : BoxProvider
{
    private readonly PaidBoxConfig? _config;

    public PaidBoxProvider() : base(null)
    {
    }

    public PaidBoxProvider(PaidBoxConfig config, params BoxItemProvider[] itemProviders) : base(itemProviders)
    {
        _config = config;
    }

    public override BoxConfig? Config => _config;

    protected override Box CreateBox(BoxItem[] regularItems, BoxItem[] bonusItems) => new PaidBox(_config!, regularItems, bonusItems);
}
