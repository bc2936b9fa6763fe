using Cratelore.Global.UI;

namespace Cratelore.Global.UI.Demo;

/// <summary>A plain window of the framework's demo screen.</summary>
internal sealed class DemoWindow : Window
{
}
