namespace Cratelore.Boxes;

/// <summary>Sums the coins given in an opening until they are handled.</summary>
public class CoinsGenerationResultHandler : MonoItemGenerationResultHandler
{
    public CoinsGenerationResult Result { get; set; } = new();

    /// <summary>The hand-off to the opening presentation; the scene's presentation overrides it.</summary>
    protected override void DoHandling() { }

    protected override void ResetResult() => Result = new CoinsGenerationResult();
}
