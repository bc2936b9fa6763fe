namespace Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>The sprite repeated at its own size.</summary>
    Tiled,

    /// <summary>Only a part of the rectangle, <see cref="Image.FillAmount"/> of it along <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
