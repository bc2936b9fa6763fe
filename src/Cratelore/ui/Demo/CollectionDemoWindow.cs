namespace Cratelore.Global.UI.Demo;

/// <summary>The lower window of the framework's demo screen.</summary>
internal sealed class CollectionDemoWindow : Window
{
}
