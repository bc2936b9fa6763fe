namespace Engine.UI;

/// <summary>A component that shows one string of (rich) text; what localized and counting texts write into.</summary>
public interface ITextLabel
{
    string Text { get; set; }
}
