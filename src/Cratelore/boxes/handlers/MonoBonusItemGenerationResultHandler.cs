namespace Cratelore.Boxes;

/// <summary>A handler whose results are announced as a bonus; derived handlers call this hook first.</summary>
public abstract class MonoBonusItemGenerationResultHandler : MonoItemGenerationResultHandler
{
    protected override void DoHandling() { }
}
