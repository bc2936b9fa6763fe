namespace Cratelore.Boxes;

/// <summary>Sums the Vraskers unlocked in an opening until they are handled.</summary>
public class VraskerGenerationResultHandler : MonoItemGenerationResultHandler
{
    public VraskerGenerationResult Result { get; set; } = new();

    /// <summary>The hand-off to the opening presentation; the scene's presentation overrides it.</summary>
    protected override void DoHandling() { }

    protected override void ResetResult() => Result = new VraskerGenerationResult();
}
