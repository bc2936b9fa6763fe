/*
 * Measures cloning an inactive template through the scene's container and destroying the clone at
 * once. Setup registers the service installer, builds the template and its linked panels, and
 * starts the scene before the first clone is made.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Injection;

namespace Cratelore.Bench;

/// <summary>Cloning a 50-object template with injected components, then destroying the copy.</summary>
[MemoryDiagnoser]
public class InstantiateBenchmarks
{
    private Scene _scene = null!;
    private SceneObject _template = null!;
    private SceneObject _parent = null!;

    public sealed class Service
    {
    }

    public sealed class ServiceInstaller : Installer
    {
        public override void InstallBindings() => Container.BindSingle<Service>();
    }

    public sealed class Panel : Component
    {
        public SceneObject? Icon;
        public Panel? Next;
        public string Caption = "caption";
        public int Value;
        private Service? _service;

        public bool Injected => _service != null;

        /// <summary>
        /// The only place that sets _service, so Injected tells whether this method has received a
        /// service.
        /// </summary>
        private void Construct(Service service) => _service = service;
    }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene();
        _scene.CreateObject("installer").AddComponent<ServiceInstaller>();
        _template = _scene.CreateObject("template", active: false);
        Panel? previous = null;
        // 49 children and the template itself make the 50 objects.
        for (var i = 0; i < 49; i++)
        {
            var child = _template.CreateChild($"child{i}");
            var panel = child.AddComponent<Panel>();
            panel.Icon = child;
            // Links each panel to the one after it, so the template holds references across its
            // children; the last Next stays null.
            if (previous != null) previous.Next = panel;
            previous = panel;
        }

        _parent = _scene.CreateObject("parent");
        _scene.Start();
    }

    [Benchmark]
    public SceneObject InstantiateFiftyObjects()
    {
        var copy = _scene.Container.Instantiate(_template, _parent);
        // Destroying the copy within the call keeps copies from piling up under _parent, which
        // would make later calls run on a larger scene.
        _scene.DestroyImmediate(copy);
        return copy;
    }
}
