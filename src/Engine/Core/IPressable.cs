namespace Engine.Core;

/// <summary>A component a script can press by its object's name, as a player would click it (buttons).</summary>
public interface IPressable
{
    /// <summary>Presses it; returns false when it cannot be pressed now (not interactable, inactive).</summary>
    bool Press();
}
