using Engine.Assets;
using Engine.Core;

namespace Cratelore.Global.SkippingSystem;

/// <summary>Walks a skipper through a fixed sequence of steps: skipping one makes the next current.</summary>
public sealed class MonoSkippablesChanger : Component
{
    [SerializeField] internal Skipper? _skipper;

    [SerializeField] internal MonoSkippable[] _skippables = Array.Empty<MonoSkippable>();

    protected override void Awake()
    {
        for (var i = 0; i + 1 < _skippables.Length; i++)
        {
            var next = _skippables[i + 1];
            _skippables[i].OnSkipped += () => _skipper?.SetSkippable(next);
        }
    }

    protected override void OnEnable()
    {
        if (_skippables.Length > 0) _skipper?.SetSkippable(_skippables[0]);
    }
}
