namespace Engine.Layouts;

/// <summary>One mistake in a layout file: the file, the object's path in the tree, the field (if any) and what is wrong.</summary>
public sealed record LayoutProblem(string File, string ObjectPath, string Field, string Message)
{
    public override string ToString() =>
        Field.Length > 0 ? $"{File}: \"{ObjectPath}\" {Field}: {Message}" : $"{File}: \"{ObjectPath}\": {Message}";
}
