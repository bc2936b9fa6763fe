/*
 * Turns the installers' bindings into shared objects and hands them to components. Build fills a
 * BindingBuilder, BuildProvider registers and creates every binding, and only then are services
 * validated and components injected. All stages walk the same binding list: Create stores each
 * built object in Binding.Instance, where ValidateServices and InitializeServices later find it.
 * InitializeServices is a separate call to make after Build has returned. Faults during Build are
 * thrown, while those in later injection of components, initialisation and disposal are mostly
 * logged so that the rest can go on.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;
using Engine.Diagnostics;
using Microsoft.Extensions.DependencyInjection;

namespace Engine.Injection;

/// <summary>
/// The scene's container over Microsoft.Extensions.DependencyInjection. Built when the scene starts:
/// runs the installers, builds every binding (so a missing dependency fails at once, naming the type),
/// runs the validation pass, and injects every component's <c>Construct</c> method, inactive ones
/// included. Services are initialised once after the first wake-up and disposed when the scene ends.
/// </summary>
public sealed class SceneContainer : IInstantiator, IDisposable
{
    /// <summary>
    /// Shared by all containers, so the reflection for a component type is done once per process
    /// rather than once per scene.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> ConstructMethods = new();

    private readonly Scene _scene;
    private readonly BindingBuilder _builder;
    /// <summary>
    /// Holds only what Create built, in order of completion. A service given as an instance never
    /// enters, so Dispose leaves it to its owner.
    /// </summary>
    private readonly List<object> _created = new();
    /// <summary>
    /// Bindings whose construction is under way. Meeting one again means a circle: A asks for B, B
    /// asks for A, and the second Create for A finds A still in the set and throws.
    /// </summary>
    private readonly HashSet<Binding> _resolving = new();
    private ServiceProvider _provider = null!;
    private bool _initialized;
    private bool _disposed;

    private SceneContainer(Scene scene, BindingBuilder builder)
    {
        _scene = scene;
        _builder = builder;
    }

    internal static SceneContainer Build(Scene scene)
    {
        var builder = new BindingBuilder();
        var container = new SceneContainer(scene, builder);
        // The engine's own bindings come first, so an installer that binds Scene or IInstantiator
        // again fails as a duplicate. CurrentSource is copied into each binding as it is made, so
        // it must be set before the binding calls.
        builder.CurrentSource = "the engine";
        builder.BindInstance(scene);
        builder.BindInstance<IInstantiator>(container);
        foreach (var installer in scene.FindComponents<Installer>(includeInactive: true))
        {
            builder.CurrentSource = $"{installer.GetType().FullName} on \"{installer.SceneObject.Path}\"";
            installer.Install(builder);
        }

        // Taken before the services are built: copies that services instantiate meanwhile are injected by the instantiator already.
        var composed = scene.FindComponents<Component>(includeInactive: true);
        container.BuildProvider();
        // Runs once every service exists and before any component receives one; an exception from
        // a Validate leaves Build and no component is injected.
        container.ValidateServices();
        foreach (var component in composed)
        {
            container.InjectComponent(component, failFast: true);
        }

        return container;
    }

    public T Resolve<T>() where T : class => (T)Resolve(typeof(T));

    public object Resolve(Type service) =>
        TryResolve(service) ?? throw new InjectionException($"Missing binding for {service.FullName}.");

    public object? TryResolve(Type service) => _provider.GetService(service);

    /// <summary>
    /// Knows only the builder's bindings. Types the provider supplies by itself, such as
    /// IServiceProvider, resolve through TryResolve yet give false here.
    /// </summary>
    public bool HasBinding(Type service) => _builder.ByService.ContainsKey(service);

    private void BuildProvider()
    {
        var services = new ServiceCollection();
        foreach (var binding in _builder.Bindings)
        {
            foreach (var service in binding.Services)
            {
                if (binding.Instance != null && !binding.CreatedByContainer)
                {
                    services.AddSingleton(service, binding.Instance);
                }
                else
                {
                    var captured = binding;
                    // Each service type gets its own singleton registration, but they all lead to
                    // the same binding. With a class bound under itself and two interfaces, the
                    // first of three factories builds the object and the other two get
                    // Binding.Instance back.
                    services.AddSingleton(service, provider => Create(captured, provider));
                }
            }
        }

        // ValidateOnBuild cannot look inside factory registrations, so a missing constructor
        // dependency of a container-built service shows only when the loop below builds it.
        _provider = services.BuildServiceProvider(new ServiceProviderOptions { ValidateOnBuild = true });

        // Build every service now, in binding order, so faults surface at scene start.
        foreach (var binding in _builder.Bindings)
        {
            // A type bound only under lifecycle interfaces has no service to ask for; build it directly.
            if (binding.Services.Count == 0) Create(binding, _provider);
            else _provider.GetRequiredService(binding.Services[0]);
        }
    }

    /// <summary>
    /// Builds a binding's object at most once. ActivatorUtilities matches the binding's own
    /// arguments to constructor parameters and asks the provider for the rest, which re-enters this
    /// method for dependencies not yet built.
    /// </summary>
    private object Create(Binding binding, IServiceProvider provider)
    {
        if (binding.Instance != null) return binding.Instance;
        if (!_resolving.Add(binding))
        {
            throw new InjectionException($"Circular dependency while building {binding.Implementation.FullName}.");
        }

        try
        {
            binding.Instance = ActivatorUtilities.CreateInstance(provider, binding.Implementation, binding.Arguments);
            // Constructor dependencies were added by their own nested calls before this point, so
            // they stand earlier in the list than the service that uses them.
            _created.Add(binding.Instance);
            return binding.Instance;
        }
        catch (InjectionException)
        {
            // Passed on unwrapped, so the message names the innermost binding that failed and not
            // each service that was waiting for it.
            throw;
        }
        catch (Exception e)
        {
            // Reflection may wrap a constructor's exception; unwrapping it puts the real cause in
            // the message.
            var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
            throw new InjectionException(
                $"Cannot build {binding.Implementation.FullName} (bound by {binding.Source}): {cause.Message}", cause);
        }
        finally
        {
            // Also cleared after a failure, or a later attempt at the same binding would be
            // reported as circular.
            _resolving.Remove(binding);
        }
    }

    private void ValidateServices()
    {
        foreach (var binding in _builder.Bindings)
        {
            // Tests the object itself, because the builder leaves lifecycle interfaces out when it
            // gathers a type's interfaces as services.
            if (binding.Instance is IValidatable validatable) validatable.Validate();
        }
    }

    internal void InitializeServices()
    {
        if (_initialized) return;
        // Set before the loop, so a service that causes a second call from its Initialize does not
        // start the round again.
        _initialized = true;
        foreach (var binding in _builder.Bindings)
        {
            if (binding.Instance is not IInitializable initializable) continue;
            try
            {
                initializable.Initialize();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Exception in {binding.Implementation.FullName}.Initialize");
            }
        }
    }

    /// <summary>Calls the component's <c>Construct</c> methods, base class first, with services from the container.</summary>
    public void InjectComponent(Component component) => InjectComponent(component, failFast: false);

    /// <summary>
    /// Resolves all parameters of one Construct before invoking it, so the method never runs with a
    /// missing service. With failFast a missing binding throws; without it the error is logged and
    /// the component's remaining Construct methods are skipped, though earlier ones have already
    /// run.
    /// </summary>
    private void InjectComponent(Component component, bool failFast)
    {
        foreach (var method in ConstructMethods.GetOrAdd(component.GetType(), FindConstructMethods))
        {
            var parameters = method.GetParameters();
            var arguments = new object?[parameters.Length];
            for (var i = 0; i < parameters.Length; i++)
            {
                arguments[i] = TryResolve(parameters[i].ParameterType);
                if (arguments[i] != null) continue;
                var message =
                    $"Missing binding for {parameters[i].ParameterType.FullName}, asked for by {method.DeclaringType!.FullName}.Construct on \"{component.SceneObject.Path}\".";
                if (failFast) throw new InjectionException(message);
                Log.Error(message);
                return;
            }

            // With failFast the filter below does not match and the TargetInvocationException
            // reaches Build's caller. Otherwise the inner exception is logged and the next
            // Construct still runs.
            try
            {
                method.Invoke(component, arguments);
            }
            catch (TargetInvocationException e) when (!failFast)
            {
                Log.Exception(e.InnerException ?? e, $"Exception in {method.DeclaringType!.FullName}.Construct");
            }
        }
    }

    /// <summary>
    /// Climbs from the type to just below Component, then reverses the chain to put base classes
    /// first. An override of a virtual Construct is left out, because invoking the base declaration
    /// already dispatches to it: if B overrides A's method, only A's entry is kept, and B's body
    /// runs once.
    /// </summary>
    private static MethodInfo[] FindConstructMethods(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        // Asked for by name, so that the other methods of the type are not looked at (the start pays for each type).
        return chain
            .SelectMany(t => t.GetMember("Construct", MemberTypes.Method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Cast<MethodInfo>()
            .Where(m => m.ReturnType == typeof(void) && !m.IsAbstract && m.GetBaseDefinition() == m)
            .ToArray();
    }

    public SceneObject Instantiate(SceneObject template, SceneObject? parent)
    {
        var copy = SceneCloner.Clone(template, out var components);
        // Injected before SetParent, so the copy has been through its Construct methods when it
        // joins its parent.
        foreach (var component in components) InjectComponent(component);
        copy.SetParent(parent);
        return copy;
    }

    public T Instantiate<T>(T template, SceneObject? parent) where T : Component
    {
        var copy = SceneCloner.Clone(template.SceneObject, out var components, template, out var copiedTemplate);
        foreach (var component in components) InjectComponent(component);
        copy.SetParent(parent);
        return (T)copiedTemplate!;
    }

    /// <summary>
    /// Makes a new object on each call and does not record it in _created, so disposing it is up to
    /// the caller.
    /// </summary>
    public T Create<T>(params object[] arguments) where T : class =>
        ActivatorUtilities.CreateInstance<T>(_provider, arguments);

    /// <summary>Disposes the services the container built, the last built first.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // Going backwards disposes a service before its constructor dependencies, which can
        // therefore still be used in its Dispose.
        for (var i = _created.Count - 1; i >= 0; i--)
        {
            if (_created[i] is not IDisposable disposable) continue;
            try
            {
                disposable.Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Exception while disposing {_created[i].GetType().FullName}");
            }
        }
    }
}
