/*
 * Checks how a resource amount is matched to a pack, how loading repairs a badly ordered list, and
 * how packs compare.
 */
using Cratelore.Boxes;
using Cratelore.Tests.Support;
using Engine.Diagnostics;

namespace Cratelore.Tests.Boxes;

public sealed class ResourcePackTests
{
    private static ResourcePacksConfig Packs(JsonContent content, params int[] amounts) =>
        content.Add<ResourcePacksConfig>("Packs", new { _packs = amounts.Select(a => new { _resourceRequired = a }) }).Load<ResourcePacksConfig>("Packs");

    /// <summary>
    /// The pack with the highest requirement not above the amount wins: 499 still gets the pack
    /// from 100, and 500 already gets the next. An amount below the first requirement, such as -5,
    /// falls back to the first pack.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 100)]
    [InlineData(499, 100)]
    [InlineData(500, 500)]
    [InlineData(100000, 500)]
    public void AnAmountGetsThePackOfTheRangeItFallsIn(int amount, int packFrom)
    {
        using var content = new JsonContent();
        Assert.Equal(packFrom, Packs(content, 0, 100, 500).GetPack(amount).ResourceRequired);
    }

    [Fact]
    public void LoadingKeepsTheAmountsStrictlyIncreasing()
    {
        using var content = new JsonContent();
        using var log = Log.Capture(out var sink);

        var packs = Packs(content, -3, 50, 10, 10);

        // An amount must exceed its predecessor by at least one: -3 becomes 0, 50 stays, the first
        // 10 becomes 51 and the second 52. Three corrections make three warnings.
        Assert.Equal(new[] { 0, 50, 51, 52 }, packs.Packs.Select(p => p.ResourceRequired));
        Assert.Equal(3, sink.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void PacksAreEqualByAmountAndPicture()
    {
        Assert.Equal(new ResourcePack(-1, null), ResourcePack.Unknown);
        Assert.NotEqual(new ResourcePack(3, null), new ResourcePack(3, new Engine.Assets.Sprite("a.png")));
        Assert.Equal(12, new ResourcePack(3, null).GetHashCode());
        var pack = new ResourcePack(-7, null);
        // Unknown requires -1, so validating against it raises a negative amount to 0, the lowest
        // a first pack may have.
        pack.Validate(ResourcePack.Unknown);
        Assert.Equal(0, pack.ResourceRequired);
    }
}
