namespace Engine.Core;

/// <summary>
/// A listener list held by a component (a button's click event): a copied component gets a new,
/// empty one instead of sharing the original's listeners.
/// </summary>
internal interface IEmptyWhenCloned
{
    object CreateEmpty();
}
