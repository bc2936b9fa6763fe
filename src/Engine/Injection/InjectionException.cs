namespace Engine.Injection;

/// <summary>A binding is missing, duplicated or cannot be built. Raised when the scene starts.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message, Exception? inner = null) : base(message, inner) { }
}
