namespace Engine.Injection;

/// <summary>A service whose <see cref="Initialize"/> the container calls once, when the scene starts.</summary>
public interface IInitializable
{
    void Initialize();
}
