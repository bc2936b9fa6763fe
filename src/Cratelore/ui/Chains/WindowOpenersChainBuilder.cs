using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Global.UI;

/// <summary>
/// Links window openers into a chain ordered by priority: each opener opens when the one before it
/// has completed its cycle. Persistent openers join every chain, temporary ones only the next.
/// </summary>
public class WindowOpenersChainBuilder : Component
{
    private readonly List<WindowOpener> _persistentOpeners = new();
    private readonly List<WindowOpener> _tempOpeners = new();

    public void AddPersistentOpener(WindowOpener opener) => _persistentOpeners.Add(opener);

    public void RemovePersistentOpener(WindowOpener opener) => _persistentOpeners.Remove(opener);

    /// <summary>Queues the opener for the next chain once; a second call before the chain starts changes nothing.</summary>
    public void AddTempOpener(WindowOpener opener)
    {
        if (!_tempOpeners.Contains(opener)) _tempOpeners.Add(opener);
    }

    public void RemoveTempOpener(WindowOpener opener) => _tempOpeners.Remove(opener);

    public void StartChain()
    {
        // OrderByDescending is stable: equal priorities keep persistent before temporary, each in order of addition.
        var chain = _persistentOpeners.Concat(_tempOpeners).OrderByDescending(o => o.Priority).ToList();
        for (var i = 0; i + 1 < chain.Count; i++) new ChainBindingHolder(chain[i], chain[i + 1]).Bind();
        _tempOpeners.Clear();
        if (chain.Count == 0)
        {
            Log.Warning($"Chain of {typeof(WindowOpener).FullName}s is empty");
            return;
        }

        chain[0].Open();
    }

    protected virtual void OnAwake() { }

    protected virtual void OnDestroyed() { }

    protected sealed override void Awake() => OnAwake();

    protected sealed override void OnDestroy() => OnDestroyed();

    /// <summary>One link: opens the later opener once, when the earlier one completes its cycle.</summary>
    private sealed class ChainBindingHolder
    {
        private readonly WindowOpener _toBindTo;
        private readonly WindowOpener _binding;

        public ChainBindingHolder(WindowOpener toBindTo, WindowOpener binding)
        {
            _toBindTo = toBindTo;
            _binding = binding;
        }

        public void Bind() => _toBindTo.OnOpeningCycleCompleted += BreakBinding;

        private void BreakBinding()
        {
            _toBindTo.OnOpeningCycleCompleted -= BreakBinding;
            _binding.Open();
        }
    }
}
