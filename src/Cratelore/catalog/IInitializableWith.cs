namespace Cratelore.Vraskers;

/// <summary>A component that shows <typeparamref name="TData"/> once it is given one.</summary>
public interface IInitializableWith<TData> : IInitializableWithBase
{
    void Init(TData data);
}
