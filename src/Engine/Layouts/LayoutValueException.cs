namespace Engine.Layouts;

/// <summary>A value of a layout field that cannot be read; the build reports it with the file, object and field.</summary>
internal sealed class LayoutValueException(string message) : Exception(message);
