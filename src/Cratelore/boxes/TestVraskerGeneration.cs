using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;

namespace Cratelore.Boxes;

/// <summary>
/// A developer's aid: key T tries a Vrasker item on its chance alone, key G generates it outright;
/// both log the item's chance before and after. The returned handler is not handled.
/// </summary>
public sealed class TestVraskerGeneration : Component
{
    private readonly VraskerBoxItemProvider? _vraskerItemProvider;

    public TestVraskerGeneration()
    {
    }

    public TestVraskerGeneration(VraskerBoxItemProvider vraskerItemProvider) => _vraskerItemProvider = vraskerItemProvider;

    protected override void Update()
    {
        var tryKey = Input.IsKeyDown(Key.T);
        var generateKey = Input.IsKeyDown(Key.G);
        if (!tryKey && !generateKey) return;
        var item = _vraskerItemProvider?.Get();
        if (item == null) return;
        if (tryKey) AroundGeneration(item, () => item.TryGenerate(out _));
        if (generateKey) AroundGeneration(item, () => item.Generate());
    }

    private static void AroundGeneration(BoxItem item, Action generate)
    {
        Log.Info($"Chance before generating {item.Chance}");
        generate();
        Log.Info($"Chance after generating {item.Chance}");
    }
}
