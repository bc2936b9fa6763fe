using Cratelore.Boxes;
using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Composition;

/// <summary>The developer's keys, on an object of their own: T and G try and generate the boxes' first Vrasker item.</summary>
public static class DeveloperAidsBuilder
{
    public const string ObjectName = "DeveloperAids";

    public static void Build(Scene scene, BoxesBuilder boxes)
    {
        if (boxes.FirstVraskerItem == null)
        {
            Log.Warning("No box names a Vrasker item: the developer's keys T and G are left out.");
            return;
        }

        scene.CreateObject(ObjectName).AttachComponent(new TestVraskerGeneration(boxes.FirstVraskerItem));
    }
}
