namespace Cratelore.Boxes;

/// <summary>Sums the gems of an opening until they are handled; gems are announced as a bonus.</summary>
public class GemsGenerationResultHandler : MonoBonusItemGenerationResultHandler
{
    public GemsGenerationResult Result { get; set; } = new();

    /// <summary>Announces the bonus first, then hands the gems to the presentation.</summary>
    protected override void DoHandling() => base.DoHandling();

    protected override void ResetResult() => Result = new GemsGenerationResult();
}
