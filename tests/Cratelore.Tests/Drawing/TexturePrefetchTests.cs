using Cratelore.Tests.Content;
using Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace Cratelore.Tests.Drawing;

public sealed class TexturePrefetchTests
{
    private const string Rank = "sprites/ranks/rank_01.png";
    private const string Model = "sprites/vraskers/models/Bastion.png";

    [Fact]
    public void ALaterBatchIsWaitedForAndEachImageIsHandedOutOnce()
    {
        using var prefetch = TexturePrefetch.Start(GameContent.Root, new[] { Rank, Rank, "sprites/missing.png" });
        // As after the scene has started: one path asked for before, one new.
        prefetch.Add(new[] { Rank, Model }, "later sprites decoded");

        // Taking waits for every batch so far, so the later one's image is there at once.
        Assert.True(prefetch.TryTake(Model, out var model));
        Assert.Equal(512, model.Width);
        RL.UnloadImage(model);
        var rest = prefetch.TakeDecoded();
        Assert.Equal(new[] { Rank }, rest.Select(decoded => decoded.Path));
        foreach (var decoded in rest) RL.UnloadImage(decoded.Image);
        Assert.False(prefetch.TryTake(Rank, out _));
        Assert.False(prefetch.TryTake("sprites/missing.png", out _));
    }
}
