namespace Cratelore.Vraskers;

/// <summary>Shared by every component that is initialised with data, so a holder can collect them together.</summary>
public interface IInitializableWithBase
{
}
