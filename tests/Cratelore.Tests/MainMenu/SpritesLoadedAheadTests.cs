using Engine.Assets;
using Engine.UI;

namespace Cratelore.Tests.MainMenu;

/// <summary>The sprites the menu may show later are named to the window, so that it loads them before they first show.</summary>
public sealed class SpritesLoadedAheadTests
{
    [Fact]
    public void EveryRankBadgeIsLoadedAheadSoThatARankUpDrawsItWithoutReadingAFile()
    {
        using var run = new MenuRun();
        var sprites = new List<Sprite>();
        foreach (var o in run.Scene.AllObjects())
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var component in o.Components)
            {
                if (component is ISpritesToLoadAhead ahead) ahead.CollectSpritesToLoadAhead(sprites);
            }
        }

        var badges = run.Assets.Ranks.RankInfos.Select(rank => rank.RankIcon!.Path).ToHashSet();
        Assert.True(badges.Count > 1);
        Assert.Superset(badges, sprites.Select(sprite => sprite.Path).ToHashSet());
    }
}
