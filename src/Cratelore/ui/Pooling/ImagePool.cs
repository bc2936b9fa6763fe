/*
 * Closes ComponentPool over Image, with its elements created by an ImageFactory.
 */
using Cratelore.Global.ComponentFactories;
using Engine.UI;

namespace Cratelore.Global.Pooling;

public sealed class ImagePool : ComponentPool<Image>
{
    public ImagePool(ImageFactory factory, ComponentPoolSettings settings) : base(factory, settings) { }
}
