using Engine.Maths;

namespace Engine.UI;

/// <summary>One UTF-16 unit of a text after its tags were read, with the colour and link around it.</summary>
public readonly record struct RichCharacter(char Character, bool HasColor, Color Color, int LinkIndex);
