namespace Cratelore.Vraskers;

/// <summary>A component that shows an unlocked Vrasker's progress.</summary>
public interface IInitializableWithUnlockedVraskerData : IInitializableWith<ValidatableUnlockedVraskerData>
{
}
