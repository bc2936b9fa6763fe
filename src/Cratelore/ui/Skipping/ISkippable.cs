namespace Cratelore.Global.SkippingSystem;

/// <summary>A presentation step that can jump to its end; it says so before it jumps.</summary>
public interface ISkippable
{
    void Skip();

    event Action? OnSkipped;
}
