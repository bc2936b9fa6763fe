namespace Engine.Core;

/// <summary>
/// Marks a component field that the scene composition must set. The scene refuses to start while
/// any such field is null, naming the object and the field.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute { }
