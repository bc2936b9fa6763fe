namespace Engine.UI;

/// <summary>Measures text for layout, in the same units as the font size.</summary>
public interface ITextMetrics
{
    /// <summary>How far the pen moves after <paramref name="codepoint"/> at <paramref name="fontSize"/>.</summary>
    float GetAdvance(int codepoint, float fontSize);

    /// <summary>The distance from one line's top to the next one's.</summary>
    float GetLineHeight(float fontSize);
}
