namespace Cratelore.Vraskers.UI;

/// <summary>Hands the player's record of an unlocked Vrasker to every component of its objects that follows one.</summary>
public sealed class InitializablesWithUnlockedVraskerData : InitializablesWith<ValidatableUnlockedVraskerData, IInitializableWithUnlockedVraskerData>
{
    public override void Init(ValidatableUnlockedVraskerData data)
    {
        foreach (var initializable in Initializables.ToArray()) initializable.Init(data);
    }
}
