/*
 * Closes ComponentPool over RectTransform, with its elements created by a TransformFactory.
 */
using Cratelore.Global.ComponentFactories;
using Engine.UI;

namespace Cratelore.Global.Pooling;

public sealed class TransformPool : ComponentPool<RectTransform>
{
    public TransformPool(TransformFactory factory, ComponentPoolSettings settings) : base(factory, settings) { }
}
