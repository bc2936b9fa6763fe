namespace Engine.UI;

/// <summary>
/// Every character equally wide: a deterministic measure for runs without a font (headless runs
/// and tests). With the default factors a character of size 20 is 10 wide and a line 24 high.
/// </summary>
public sealed class FixedTextMetrics : ITextMetrics
{
    public FixedTextMetrics(float advanceFactor = 0.5f, float lineHeightFactor = 1.2f)
    {
        AdvanceFactor = advanceFactor;
        LineHeightFactor = lineHeightFactor;
    }

    public float AdvanceFactor { get; }

    public float LineHeightFactor { get; }

    public float GetAdvance(int codepoint, float fontSize) => codepoint == 0 ? 0 : fontSize * AdvanceFactor;

    public float GetLineHeight(float fontSize) => fontSize * LineHeightFactor;
}
