namespace Cratelore.Vraskers.UI;

/// <summary>Hands a catalog entry to every component of its objects that shows one.</summary>
public sealed class InitializablesWithGeneralVraskerData : InitializablesWith<GeneralVraskerData, IInitializableWithGeneralVraskerData>
{
    public override void Init(GeneralVraskerData data)
    {
        foreach (var initializable in Initializables.ToArray()) initializable.Init(data);
    }
}
