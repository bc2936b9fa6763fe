using Cratelore.Boxes.UI;

namespace Cratelore.Composition;

/// <summary>A built coin or gem window with what its opener passes to it: the resource's config and the pack picker.</summary>
public sealed record BuiltResourceWindow(ResourceWindow Window, ResourceWindowConfig Config, ResourceWindowRuntimeDataProvider DataProvider);
