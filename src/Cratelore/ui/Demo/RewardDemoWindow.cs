namespace Cratelore.Global.UI.Demo;

/// <summary>The window that the framework's demo screen opens over the collection.</summary>
internal sealed class RewardDemoWindow : Window
{
}
