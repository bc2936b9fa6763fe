namespace Engine.Assets;

/// <summary>Lets a renamed field still be read from asset files written under its old name.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class FormerlySerializedAsAttribute : Attribute
{
    public FormerlySerializedAsAttribute(string oldName) => OldName = oldName;

    public string OldName { get; }
}
