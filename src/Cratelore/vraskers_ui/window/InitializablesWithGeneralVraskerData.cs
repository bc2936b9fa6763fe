namespace Cratelore.Vraskers.UI;

/// <summary>Hands a catalog entry to every component of its objects that shows one.</summary>
public sealed class InitializablesWithGeneralVraskerData : InitializablesWith<GeneralVraskerData, IInitializableWithGeneralVraskerData>
{
    // The list handed out from, copied first as an init may find the list again; a kept copy, as windows hand out at every opening.
    private readonly List<IInitializableWithGeneralVraskerData> _handingOut = new();
    private bool _isHandingOut;

    protected override void Awake()
    {
        base.Awake();
        _handingOut.Capacity = Math.Max(_handingOut.Capacity, Initializables.Count);
    }

    public override void Init(GeneralVraskerData data)
    {
        if (_isHandingOut)
        {
            foreach (var initializable in Initializables.ToArray()) initializable.Init(data);
            return;
        }

        _isHandingOut = true;
        try
        {
            _handingOut.Clear();
            _handingOut.AddRange(Initializables);
            foreach (var initializable in _handingOut) initializable.Init(data);
        }
        finally
        {
            _handingOut.Clear();
            _isHandingOut = false;
        }
    }
}
