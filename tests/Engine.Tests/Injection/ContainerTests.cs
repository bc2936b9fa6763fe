/*
 * Checks dependency injection from the bindings to the finished scene. SceneWith adds an installer
 * component that runs a test's binding delegate when the scene starts; Start then builds the bound
 * services and injects the components, or throws. The small services and components here write
 * journals of the calls they receive, so that the tests can compare the order. The last tests
 * cover the check of required fields and the copying of an object tree through the container.
 */
using Engine.Core;
using Engine.Injection;

namespace Engine.Tests.Injection;

public class ContainerTests
{
    public interface IGreeter
    {
        string Greet();
    }

    public sealed class Catalog
    {
        public string Title { get; init; } = "catalog";
    }

    /// <summary>
    /// Takes one constructor argument from the container and the other, suffix, from the extra
    /// argument given with the binding. Calls records the lifecycle in order.
    /// </summary>
    public sealed class Greeter : IGreeter, IInitializable, IDisposable, IValidatable
    {
        private readonly Catalog _catalog;

        public Greeter(Catalog catalog, string suffix)
        {
            _catalog = catalog;
            Suffix = suffix;
        }

        public string Suffix { get; }

        public List<string> Calls { get; } = new();

        public string Greet() => _catalog.Title + Suffix;

        public void Initialize() => Calls.Add("Initialize");

        public void Dispose() => Calls.Add("Dispose");

        public void Validate() => Calls.Add("Validate");
    }

    public sealed class StartsAlone : IInitializable
    {
        /// <summary>
        /// Static because the test never holds the instance. The count outlives a single test, so
        /// compare it with its value before the start, not with a fixed number.
        /// </summary>
        public static int Initialized;

        public void Initialize() => Initialized++;
    }

    [Fact]
    public void TypeWithOnlyLifecycleInterfacesIsStillBuiltAndInitialised()
    {
        var before = StartsAlone.Initialized;
        // Nothing asks for this type, so the scene start itself has to build it.
        var scene = SceneWith(b => b.BindInterfaces<StartsAlone>());
        scene.Start();
        Assert.Equal(before + 1, StartsAlone.Initialized);
    }

    public sealed class NeedsMissing
    {
        public NeedsMissing(Uri missing)
        {
        }
    }

    private sealed class TestInstaller : Installer
    {
        public Action<BindingBuilder> Bindings { get; set; } = _ => { };

        /// <summary>
        /// Hands the container to the delegate; the default delegate binds nothing.
        /// </summary>
        public override void InstallBindings() => Bindings(Container);
    }

    private class Consumer : Component
    {
        public List<string> Journal { get; } = new();

        public IGreeter? Greeter { get; private set; }

        private void Construct(IGreeter greeter)
        {
            Greeter = greeter;
            Journal.Add("Construct");
        }

        /// <summary>
        /// Notes whether the greeter was already there, which proves that injection comes before
        /// Awake.
        /// </summary>
        protected override void Awake() => Journal.Add("Awake:" + (Greeter != null));
    }

    private sealed class DerivedConsumer : Consumer
    {
        public Catalog? Catalog { get; private set; }

        /// <summary>
        /// Has the same name as the private Construct of the base class but another parameter. The
        /// container must call both, one per class level, or Greeter or Catalog stays null.
        /// </summary>
        private void Construct(Catalog catalog) => Catalog = catalog;
    }

    private sealed class NeedsUri : Component
    {
        private void Construct(Uri uri)
        {
        }
    }

    private static Scene SceneWith(Action<BindingBuilder> bindings)
    {
        var scene = new Scene();
        // Bindings is assigned after AddComponent has returned, so it takes effect only because
        // installing waits for Start.
        scene.CreateObject("installers").AddComponent<TestInstaller>().Bindings = bindings;
        return scene;
    }

    [Fact]
    public void ServicesAreBuiltOnceInjectedBeforeAwakeInitialisedAndDisposed()
    {
        var catalog = new Catalog { Title = "hello" };
        var scene = SceneWith(b => b.BindInstance(catalog).BindInterfacesAndSelf<Greeter>("!"));
        // The inactive object separates injection from waking: Start calls Construct, while Awake
        // waits until the object is activated.
        var consumer = scene.CreateObject("ui", active: false).AddComponent<DerivedConsumer>();
        scene.Start();

        var greeter = scene.Container.Resolve<Greeter>();
        // Both the class and its interface must lead to one instance, not one for each binding.
        Assert.Same(greeter, scene.Container.Resolve<IGreeter>());
        Assert.Equal("hello!", greeter.Greet());
        Assert.Same(greeter, consumer.Greeter);
        Assert.Same(catalog, consumer.Catalog);
        Assert.Equal(new[] { "Construct" }, consumer.Journal);

        consumer.SceneObject.SetActive(true);
        // Activation adds Awake only; a second Construct here would mean that the component was
        // injected twice.
        Assert.Equal(new[] { "Construct", "Awake:True" }, consumer.Journal);
        Assert.Equal(new[] { "Validate", "Initialize" }, greeter.Calls);

        scene.End();
        Assert.Equal(new[] { "Validate", "Initialize", "Dispose" }, greeter.Calls);
    }

    [Fact]
    public void FaultsFailAtSceneStartNamingTheType()
    {
        var duplicate = SceneWith(b => b.BindInstance(new Catalog()).BindInstance(new Catalog()));
        // Binding the same type twice is an error at start; the later binding does not replace the
        // earlier one.
        Assert.Contains(typeof(Catalog).FullName!, Assert.Throws<InjectionException>(duplicate.Start).Message);

        var missingCtor = SceneWith(b => b.BindSingle<NeedsMissing>());
        var ctorError = Assert.Throws<InjectionException>(missingCtor.Start).Message;
        Assert.Contains(typeof(NeedsMissing).FullName!, ctorError);
        Assert.Contains("System.Uri", ctorError);

        var missingConstruct = SceneWith(_ => { });
        // The panel is inactive, yet its missing binding must be found at start and not when it is
        // first shown.
        missingConstruct.CreateObject("panel", active: false).AddComponent<NeedsUri>();
        var constructError = Assert.Throws<InjectionException>(missingConstruct.Start).Message;
        Assert.Contains("Missing binding for System.Uri", constructError);
        Assert.Contains("\"panel\"", constructError);
    }

    /// <summary>
    /// Has a public and a private required field, plus one without the attribute that may stay null
    /// without a report.
    /// </summary>
    private sealed class Panel : Component
    {
        [Required] public SceneObject? Icon;
        [Required] private Link? _link;
        public SceneObject? Optional;

        public void SetLink(Link link) => _link = link;
    }

    [Fact]
    public void UnsetRequiredFieldsStopTheSceneNamingObjectAndField()
    {
        var scene = new Scene();
        var menu = scene.CreateObject("Menu");
        var panel = menu.CreateChild("Coins", active: false).AddComponent<Panel>();
        // With _link set, Icon is the only problem left. Link wants an IGreeter that nothing binds
        // here, so the unset field must be reported before that missing binding is.
        panel.SetLink(menu.AddComponent<Link>());
        var error = Assert.Throws<SceneBuildException>(scene.Start);
        Assert.Equal(new[] { $"\"Menu/Coins\": {typeof(Panel).FullName}.Icon is not set" }, error.Problems);
    }

    private sealed class Link : Component
    {
        public SceneObject? Target;
        public Link? Peer;
        public List<SceneObject> Items = new();
        public Catalog? Shared;
        public event Action? Clicked;

        public bool HasListeners => Clicked != null;

        public IGreeter? Greeter { get; private set; }

        private void Construct(IGreeter greeter) => Greeter = greeter;
    }

    [Fact]
    public void InstantiateRemapsReferencesInsideTheTreeAndInjectsTheCopies()
    {
        var scene = SceneWith(b => b.BindInstance(new Catalog()).BindInterfacesAndSelf<Greeter>("?"));
        var outside = scene.CreateObject("outside");
        // Inactive, and the copy is expected to keep that state.
        var template = scene.CreateObject("template", active: false);
        var child = template.CreateChild("child");
        var rootLink = template.AddComponent<Link>();
        var childLink = child.AddComponent<Link>();
        var shared = new Catalog();
        rootLink.Target = child;
        rootLink.Peer = childLink;
        rootLink.Items.Add(child);
        // The list mixes an object inside the copied tree with one outside it, because the two are
        // treated differently.
        rootLink.Items.Add(outside);
        rootLink.Shared = shared;
        rootLink.Clicked += () => { };
        var parent = scene.CreateObject("parent");
        scene.Start();

        var copy = scene.Container.Instantiate(rootLink, parent);

        Assert.NotSame(rootLink, copy);
        Assert.Same(parent, copy.SceneObject.Parent);
        var copiedChild = copy.SceneObject.Children.Single();
        Assert.Same(copiedChild, copy.Target);
        Assert.Same(copiedChild.GetComponent<Link>(), copy.Peer);
        // A reference into the tree is moved to the matching copy; one that leads out of it still
        // points to the same object.
        Assert.Equal(new[] { copiedChild, outside }, copy.Items);
        // Shared is neither a scene object nor a component, so the copy refers to the same
        // instance.
        Assert.Same(shared, copy.Shared);
        // Event subscribers are not carried over, so a copy does not call the handlers of its
        // template.
        Assert.False(copy.HasListeners);
        Assert.NotNull(copy.Greeter);
        Assert.NotNull(copy.Peer!.Greeter);
        Assert.False(copy.SceneObject.ActiveSelf);
        // The remapping must change the copy only, not the template it was made from.
        Assert.Same(child, rootLink.Target);
    }
}
