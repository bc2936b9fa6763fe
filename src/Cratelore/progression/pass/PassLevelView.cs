using Engine.Core;
using Engine.UI;

namespace Cratelore.VraskPass.UI;

/// <summary>The parts of one level's row in the pass window.</summary>
public sealed class PassLevelView : Component
{
    [Required] internal Image _background = null!;
    [Required] internal TextLabel _level = null!;
    [Required] internal TextLabel _reward = null!;
    [Required] internal TextLabel _status = null!;
}
