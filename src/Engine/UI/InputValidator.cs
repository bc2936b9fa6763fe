using Engine.Assets;

namespace Engine.UI;

/// <summary>
/// Decides about each character typed into an <see cref="InputField"/>. It receives the field's
/// text and caret position and may change both (inserting the character itself, say); the
/// character it returns is then inserted at the caret, and '\0' inserts nothing. Authored as a
/// data asset and assigned to the field.
/// </summary>
public abstract class InputValidator : DataAsset
{
    public abstract char Validate(ref string text, ref int pos, char ch);
}
