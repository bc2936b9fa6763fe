using Engine.Assets;

namespace Engine.UI;

/// <summary>
/// A component that later shows sprites its images do not show yet (a badge that changes with a rank, say). The
/// window loads their textures ahead, soon after the first frame, so that the frame that first shows one neither
/// reads a file nor allocates.
/// </summary>
public interface ISpritesToLoadAhead
{
    /// <summary>Adds the sprites this component may show later to <paramref name="sprites"/>.</summary>
    void CollectSpritesToLoadAhead(List<Sprite> sprites);
}
