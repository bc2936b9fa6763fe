namespace Cratelore.Vraskers;

/// <summary>A component that shows a catalog entry.</summary>
public interface IInitializableWithGeneralVraskerData : IInitializableWith<GeneralVraskerData>
{
}
