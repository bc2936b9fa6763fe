namespace Engine.Core;

/// <summary>When a frame system runs: before the components' hooks, or after their updates and routines.</summary>
public enum FramePhase
{
    Early,
    Late,
}
