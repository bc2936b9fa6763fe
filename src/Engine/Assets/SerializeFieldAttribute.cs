namespace Engine.Assets;

/// <summary>Marks a non-public field as authored data, read from the asset file under its own name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }
