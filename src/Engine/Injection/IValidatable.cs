namespace Engine.Injection;

/// <summary>A service that checks its own setup during the container's validation pass.</summary>
public interface IValidatable
{
    void Validate();
}
