namespace Engine.Injection;

/// <summary>One shared service: either a given instance or a type the container builds with extra arguments.</summary>
internal sealed class Binding
{
    public Binding(Type implementation, object? instance, object[] arguments, string source)
    {
        Implementation = implementation;
        Instance = instance;
        Arguments = arguments;
        Source = source;
    }

    public Type Implementation { get; }

    public object? Instance { get; set; }

    public object[] Arguments { get; }

    public string Source { get; }

    public bool CreatedByContainer { get; set; }

    public List<Type> Services { get; } = new();
}
