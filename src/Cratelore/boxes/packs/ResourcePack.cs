/*
 * Pairs a starting amount with a picture and compares by value on both. Validate raises a pack's
 * amount where it does not exceed its predecessor's, which lets a list be put in order from front
 * to back.
 */
using Cratelore.Global;
using Engine.Assets;

namespace Cratelore.Boxes;

/// <summary>The picture shown for an amount of a resource from <see cref="ResourceRequired"/> on.</summary>
[Serializable]
public struct ResourcePack : IEquatable<ResourcePack>
{
    /// <summary>
    /// Passed to Validate as the predecessor of a first pack; its negative amount lies below what
    /// Validate accepts there.
    /// </summary>
    public static readonly ResourcePack Unknown = new(-1, null);

    [SerializeField] private int _resourceRequired;
    [SerializeField] private Sprite? _iconSprite;

    public ResourcePack(int resourceRequired, Sprite? iconSprite)
    {
        _resourceRequired = resourceRequired;
        _iconSprite = iconSprite;
    }

    public readonly int ResourceRequired => _resourceRequired;

    public readonly Sprite? IconSprite => _iconSprite;

    /// <summary>Keeps the amounts strictly increasing after <paramref name="prevPack"/>.</summary>
    public void Validate(ResourcePack prevPack)
    {
        // Changes this struct in place, so call it on the array element or variable itself: on a
        // copy the correction is lost. After a pack at 100, one at 40 or 100 becomes 101, and one
        // at 150 stays.
        if (prevPack == Unknown)
        {
            if (_resourceRequired < 0) _resourceRequired = 0;
        }
        else if (_resourceRequired < prevPack.ResourceRequired + 1)
        {
            _resourceRequired = prevPack.ResourceRequired + 1;
        }
    }

    public readonly bool Equals(ResourcePack other) => _resourceRequired == other._resourceRequired && Equals(_iconSprite, other._iconSprite);

    public override readonly bool Equals(object? obj) => obj is ResourcePack other && Equals(other);

    public override readonly int GetHashCode() => MathfExtensions.LeftShiftAndWrap(_resourceRequired, 2) ^ (_iconSprite?.GetHashCode() ?? 0);

    public static bool operator ==(ResourcePack left, ResourcePack right) => left.Equals(right);

    public static bool operator !=(ResourcePack left, ResourcePack right) => !left.Equals(right);
}
