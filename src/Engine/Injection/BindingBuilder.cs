namespace Engine.Injection;

/// <summary>
/// Collects the bindings of the installers. Every binding is one shared instance for the scene.
/// A service type bound twice fails at once, naming the type and both installers.
/// </summary>
public sealed class BindingBuilder
{
    private static readonly HashSet<Type> LifecycleInterfaces = new() { typeof(IDisposable), typeof(IInitializable), typeof(IValidatable) };

    private readonly Dictionary<Type, Binding> _byService = new();
    private readonly List<Binding> _bindings = new();

    internal string CurrentSource { get; set; } = "the scene";

    internal IReadOnlyList<Binding> Bindings => _bindings;

    internal IReadOnlyDictionary<Type, Binding> ByService => _byService;

    /// <summary>Binds <paramref name="instance"/> as the service <typeparamref name="T"/>.</summary>
    public BindingBuilder BindInstance<T>(T instance) where T : class
    {
        ArgumentNullException.ThrowIfNull(instance, $"instance of {typeof(T).FullName}");
        Add(new Binding(instance.GetType(), instance, Array.Empty<object>(), CurrentSource), typeof(T));
        return this;
    }

    /// <summary>Binds <paramref name="instance"/> under its own type and all its interfaces.</summary>
    public BindingBuilder BindInstanceWithInterfaces<T>(T instance) where T : class
    {
        ArgumentNullException.ThrowIfNull(instance, $"instance of {typeof(T).FullName}");
        Add(new Binding(instance.GetType(), instance, Array.Empty<object>(), CurrentSource), ServicesOf(typeof(T), self: true));
        return this;
    }

    /// <summary>Binds <typeparamref name="T"/>, built by the container with <paramref name="arguments"/> before injected parameters.</summary>
    public BindingBuilder BindSingle<T>(params object[] arguments) where T : class =>
        BindTypes(typeof(T), arguments, typeof(T));

    /// <summary>Binds <typeparamref name="TService"/> to one container-built <typeparamref name="TImplementation"/>.</summary>
    public BindingBuilder Bind<TService, TImplementation>(params object[] arguments)
        where TService : class
        where TImplementation : class, TService =>
        BindTypes(typeof(TImplementation), arguments, typeof(TService));

    /// <summary>Binds one container-built <typeparamref name="T"/> under all its interfaces and its own type.</summary>
    public BindingBuilder BindInterfacesAndSelf<T>(params object[] arguments) where T : class =>
        BindTypes(typeof(T), arguments, ServicesOf(typeof(T), self: true));

    /// <summary>Binds one container-built <typeparamref name="T"/> under all its interfaces only.</summary>
    public BindingBuilder BindInterfaces<T>(params object[] arguments) where T : class =>
        BindTypes(typeof(T), arguments, ServicesOf(typeof(T), self: false));

    private BindingBuilder BindTypes(Type implementation, object[] arguments, params Type[] services)
    {
        if (implementation.IsAbstract || implementation.IsInterface)
        {
            throw new InjectionException($"{implementation.FullName} cannot be built by the container: it is abstract ({CurrentSource}).");
        }

        Add(new Binding(implementation, null, arguments, CurrentSource) { CreatedByContainer = true }, services);
        return this;
    }

    private static Type[] ServicesOf(Type type, bool self)
    {
        var services = type.GetInterfaces().Where(i => !LifecycleInterfaces.Contains(i)).ToList();
        if (self) services.Insert(0, type);
        return services.ToArray();
    }

    private void Add(Binding binding, params Type[] services)
    {
        foreach (var service in services)
        {
            if (_byService.TryGetValue(service, out var existing))
            {
                throw new InjectionException(
                    $"Duplicate binding for {service.FullName}: bound by {existing.Source} and again by {binding.Source}.");
            }
        }

        foreach (var service in services)
        {
            _byService.Add(service, binding);
            binding.Services.Add(service);
        }

        _bindings.Add(binding);
    }
}
