/*
 * Follows the unlock window from opening to closing: the collection count it prints, the theme it
 * takes from the Vrasker's rarity, the taps it ignores and the stars it keeps. One window instance
 * is opened again and again within a run, so much of the checking is about what may carry over
 * from one showing to the next. A test that wants a tap to close the window first steps the Reveal
 * time after opening it.
 */
using Cratelore.Boxes.UI;
using Cratelore.Localization;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Engine.Input;
using Engine.UI;

namespace Cratelore.Tests.BoxesUI;

/// <summary>The unlock window of a new Vrasker: its collection line, its rarity's theme, and closing only after its own unlocked moment.</summary>
public sealed class VraskerUnlockWindowTests
{
    /// <summary>
    /// Seconds after opening by which a tap closes the window.
    /// </summary>
    private const float Reveal = 1.6f;

    [Fact]
    public void TwoNewVraskersOfOneRarityBothReadTheCollectionWithBothUnlocked()
    {
        using var content = new JsonContent();
        content.Add<GeneralVraskerData>("Quenna", new { _nameKey = "QuennaName", _rarity = "Starting" });
        var names = Enumerable.Range(1, 8).Select(i => $"Rare{i}").ToArray();
        foreach (var name in names) content.Add<GeneralVraskerData>(name, new { _nameKey = name + "Name", _rarity = "Rare" });
        // The one Starting Vrasker belongs to the catalog but not to the Rare total, which must
        // stay at 8.
        content.Add<GeneralVraskersDatas>("Catalog", new { _datas = names.Prepend("Quenna").ToArray() });
        var catalog = content.Load<GeneralVraskersDatas>("Catalog");
        using var run = new PresentationRun(catalog);
        var window = run.Windows.Unlock;
        // Five are unlocked before any window opens. The two shown next, Rare4 and Rare5, are both
        // among them, so the first window already reads 5/8, not 4/8.
        foreach (var name in names.Take(5)) run.Player.UnlockVrasker(catalog.GetData(name + "Name"));

        var shown = new List<string>();
        foreach (var name in names.Skip(3).Take(2))
        {
            window.Open(catalog.GetData(name + "Name"));
            run.Host.Step();
            shown.Add(run.Text(window, "Canvas/Collection"));
            // The second fragment carries the localization key for the rarity's part of the line.
            Assert.Equal("RareVraskersCollection", run.Get<LocalizableText>(window, "Canvas/Collection").Fragments[1].Content);
            run.Host.StepSeconds(Reveal);
            run.Tap();
        }

        Assert.Equal(["5/8 Rare Vraskers", "5/8 Rare Vraskers"], shown);
        Assert.False(window.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Starting and TrophyRoad resolve to one and the same theme object, while the other three
    /// rarities have themes of their own.
    /// </summary>
    [Theory]
    [InlineData("QuennaName", VraskerRarity.Starting)]
    [InlineData("BrumbleName", VraskerRarity.TrophyRoad)]
    [InlineData("MossbackName", VraskerRarity.Rare)]
    [InlineData("SunmaneName", VraskerRarity.Legendary)]
    [InlineData("PrismName", VraskerRarity.Chromatic)]
    public void TheWindowWearsItsRaritysThemeAndUnthemedRaritiesTheCommonOne(string nameKey, VraskerRarity rarity)
    {
        using var run = new PresentationRun();
        var themes = run.Assets.Load<VraskerUnlockWindowThemesHolder>("UnlockWindowThemesHolder");
        var theme = themes.GetConfig(rarity)!;
        var common = themes.GetConfig(VraskerRarity.Starting)!;
        var window = run.Windows.Unlock;

        window.Open(run.Entry(nameKey));
        // Gives the star emitter time to have stars alive where the theme turns it on.
        run.Host.StepSeconds(0.5f);

        Assert.Equal(rarity is VraskerRarity.Starting or VraskerRarity.TrophyRoad, ReferenceEquals(theme, common));
        Assert.Same(theme.BackgroundSprite, run.Get<Image>(window, "Canvas/Background").Sprite);
        Assert.Equal((theme.AreRaysEnabled, theme.AreSequinsEnabled, theme.AreStarsEnabled),
            (run.Active(window, "Canvas/Effects/Rays"), run.Active(window, "Canvas/Effects/Sequins"), run.Active(window, "Canvas/Effects/Stars")));
        // Alpha is made equal on both sides, so just the colour itself is compared.
        Assert.Equal(run.Assets.GeneralThemes.GetTheme(rarity)!.VraskerRarityCollectionTextColor.WithAlpha(1),
            run.Get<TextLabel>(window, "Canvas/Collection").Color.WithAlpha(1));
        var stars = run.Get<LegendaryStarsParticleSystem>(window, "Canvas/Effects/Stars").AliveParticles.Count;
        Assert.Equal(rarity is VraskerRarity.Legendary or VraskerRarity.Chromatic, stars > 0);
    }

    [Fact]
    public void OnlyATapAfterItsOwnUnlockedMomentClosesEachWindow()
    {
        using var run = new PresentationRun();
        var window = run.Windows.Unlock;
        var closed = 0;
        window.OnClosed += () => closed++;

        window.Open(run.Entry("MossbackName"));
        // Eight taps about a tenth of a second apart all fall before the unlocked moment, and none
        // may close the window.
        for (var i = 0; i < 8; i++)
        {
            run.Tap();
            run.Host.StepSeconds(0.1f);
        }

        Assert.Equal(0, closed);
        run.Host.StepSeconds(Reveal);
        run.Tap();
        Assert.Equal(1, closed);

        // The next Vrasker's window opens in the same frame as the tap that closed the first, and the player keeps tapping.
        window.OnClosed += () => window.Open(run.Entry("SprigName"));
        window.Open(run.Entry("MossbackName"));
        run.Host.StepSeconds(Reveal);
        run.Tap();
        Assert.Equal(2, closed);
        Assert.True(window.SceneObject.ActiveSelf);
        // The reopened window has its own waiting time: the time the previous showing had already
        // run must not let this tap close it.
        run.Tap();
        Assert.Equal(2, closed);
        run.Host.StepSeconds(Reveal);
        // The Enter key closes the window just as a tap does.
        run.Host.Input.PressKey(Key.Enter);
        run.Host.Step();
        Assert.Equal(3, closed);
    }

    [Fact]
    public void StarsAreOnlyEverAliveOrInTheirPoolThroughTapsClosingAndReopening()
    {
        using var run = new PresentationRun();
        var window = run.Windows.Unlock;
        var stars = run.Get<LegendaryStarsParticleSystem>(window, "Canvas/Effects/Stars");
        var pool = stars.ParticlesPool!;
        // Reads both counts anew at each call, so it can be repeated after every change of state.
        void AssertAccounted() => Assert.Equal(pool.Size, pool.AvailableComponentsCount + stars.AliveParticles.Count);

        window.Open(run.Entry("PrismName"));
        for (var i = 0; i < 6; i++)
        {
            run.Tap();
            AssertAccounted();
            run.Host.StepSeconds(0.5f);
        }

        Assert.NotEmpty(stars.AliveParticles);
        window.Close();
        // Copied into an array at once. Left as a lazy query it would read the lifetimes after the
        // wait and compare them with themselves.
        var frozen = stars.AliveParticles.Select(p => p.RemainingLifetime).ToArray();
        run.Host.StepSeconds(1);
        // While the window is closed its stars neither age nor return to the pool; they wait where
        // they were.
        Assert.Equal(frozen, stars.AliveParticles.Select(p => p.RemainingLifetime));
        AssertAccounted();

        // A Rare theme has no stars, so the window opens with the effect switched off and the
        // waiting stars stay accounted for.
        window.Open(run.Entry("MossbackName"));
        run.Host.Step();
        Assert.False(run.Active(window, "Canvas/Effects/Stars"));
        window.Close();
        window.Open(run.Entry("SunmaneName"));
        run.Host.Step();
        // The first star goes on from its frozen lifetime, now a little shorter, so reopening
        // resumes the old stars instead of starting with fresh ones.
        Assert.True(stars.AliveParticles[0].RemainingLifetime < frozen[0]);
        AssertAccounted();
    }
}
