using Engine.Core;
using Engine.UI;

namespace Cratelore.TrophyRoad.UI;

/// <summary>The parts of one step's row in the trophy-road window.</summary>
public sealed class TrophyRoadStepView : Component
{
    [Required] internal Image _portrait = null!;
    [Required] internal SceneObject _lock = null!;
    [Required] internal TextLabel _name = null!;
    [Required] internal TextLabel _threshold = null!;
    [Required] internal TextLabel _status = null!;
}
