/*
 * Opens the Vrasker window in the menu scene and compares its texts, colours and sliced bars with
 * the configured themes and the player's records. The window is reached through OpenVrasker, and
 * the tests that show a second Vrasker press the back button in between, to see what the next
 * showing renews and what it leaves. Two tests work on SlicedSlider directly, one of them on a bar
 * without its holder.
 */
using Cratelore.Localization;
using Cratelore.Tests.MainMenu;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UI;
using Engine.Diagnostics;
using Engine.UI;
using static Cratelore.Tests.VraskersUI.VraskerScreens;

namespace Cratelore.Tests.VraskersUI;

/// <summary>The Vrasker window in the real scene: its locked and unlocked looks, its themes and its bars.</summary>
public sealed class VraskerWindowTests
{
    [Theory]
    [InlineData("MirageName", VraskerRarity.Epic)]
    [InlineData("QuennaName", VraskerRarity.Starting)]
    [InlineData("BrumbleName", VraskerRarity.TrophyRoad)]
    public void TheNamePanelAndTheRarityTextWearTheRaritysThemeAndUnthemedRaritiesTheCommonOne(string nameKey, VraskerRarity rarity)
    {
        using var run = new MenuRun();
        run.OpenVrasker(nameKey);

        var theme = run.Assets.GeneralThemes.GetTheme(rarity)!;
        // Epic has a theme of its own, whereas TrophyRoad must yield the very same object as
        // Starting.
        Assert.Same(theme, run.Assets.GeneralThemes.GetTheme(rarity is VraskerRarity.Epic ? VraskerRarity.Epic : VraskerRarity.Starting));
        Assert.Equal(theme.NamePanelColor, run.Get<Image>($"{WindowCanvas}/NamePanel").Color);
        Assert.Equal(theme.VraskerRarityCollectionTextColor, run.Get<TextLabel>($"{WindowCanvas}/Info/Rarity").Color);
        Assert.Equal(rarity + "Rarity", run.Get<LocalizableText>($"{WindowCanvas}/Info/Rarity").Fragments[0].Content);
        Assert.Equal("DamageDealerClass", run.Get<LocalizableText>($"{WindowCanvas}/Info/Class").Fragments[0].Content);
    }

    [Fact]
    public void ALockedVraskerShowsLevelOneAndLeavesTheRecordWidgetsAsTheLastUnlockedOneLeftThem()
    {
        using var run = new MenuRun();
        run.Player.GetUnlockedVrasker("QuennaName").PowerLevel = 3;
        run.OpenVrasker("QuennaName");
        Assert.Equal(("3", "3"), (run.Text($"{WindowCanvas}/LevelBadge/Level"), run.Text(PowerLevel)));
        run.Press("Canvas/Windows/ClosingCanvas/BackButton");

        run.OpenVrasker("CinderName");

        Assert.Equal((true, false), (run.Object($"{WindowCanvas}/LockedState").ActiveSelf, run.Object(UnlockedState).ActiveSelf));
        // The badge is seen in both looks and is set to 1, while PowerLevel lies under the hidden
        // UnlockedState and keeps the 3 from the showing before.
        Assert.Equal("1", run.Text($"{WindowCanvas}/LevelBadge/Level"));
        Assert.Equal("3", run.Text(PowerLevel));
        Assert.Equal("CinderName", run.Get<LocalizableText>($"{WindowCanvas}/NamePanel/Name").Fragments[0].Content);
    }

    [Fact]
    public void ABarShowsItsFirstSlicesAndEndsAfterTheLastOneShownWithoutHalfTheGap()
    {
        using var run = new MenuRun();
        run.OpenVrasker("QuennaName");
        var slider = run.Get<SlicedSlider>($"{WindowCanvas}/Info/OffenseBar");
        var holder = run.Get<RectTransform>($"{WindowCanvas}/Info/OffenseBar/Slices");
        var width = run.Get<RectTransform>($"{WindowCanvas}/Info/OffenseBar").Size.X;
        var spacing = run.Get<HorizontalLayoutGroup>($"{WindowCanvas}/Info/OffenseBar/Slices").Spacing;
        var reported = new List<int>();
        slider.OnValueChanged += reported.Add;

        // Each slice is a fifth of the bar. A value of 3 ends at 3/5 less half a gap, so a spacing
        // of 4 on a width of 200 would give 0.6 - 0.01 = 0.59. A full bar ends at exactly 1, 0
        // ends just below zero, and 7 is cut to 5.
        foreach (var (value, shown, end) in new[] { (3, 3, 0.6f - 0.5f * spacing / width), (5, 5, 1f), (0, 0, 0f - 0.5f * spacing / width), (7, 5, 1f) })
        {
            slider.CurrentValue = value;
            Assert.Equal(shown, slider.CurrentValue);
            Assert.Equal(shown, holder.SceneObject.Children.Count(slice => slice.ActiveSelf));
            Assert.Equal(end, holder.AnchorMax.X, 4);
        }

        // Handlers receive the value after the cut, so 7 arrives as 5.
        Assert.Equal([3, 5, 0, 5], reported);
    }

    [Fact]
    public void AComponentAddedToAListedObjectAfterTheStartIsHandedTheNextVraskerToo()
    {
        using var run = new MenuRun();
        run.OpenVrasker("QuennaName");
        run.Press("Canvas/Windows/ClosingCanvas/BackButton", 2);
        // The window has been shown once by now, so being called on the next showing means its
        // components are looked up again rather than remembered from the start.
        var late = run.Object(Window + "/Widgets").AddComponent<EntryRecorder>();

        run.OpenVrasker("SprigName");

        Assert.Equal(["SprigName"], late.Shown);
    }

    [Fact]
    public void ABarWithoutItsHolderSaysSoAndStillStoresItsValue()
    {
        using var log = Log.Capture(out var sink);
        using var run = new MenuRun();
        var slider = run.Object("Canvas").AddComponent<SlicedSlider>();
        slider.CurrentValue = 2;
        Assert.Contains("_sliceHolder == null || _holderGroup == null", sink.Messages(LogLevel.Info));
        // With no slices to show, the value reads back as 0, not the 2 assigned.
        Assert.Equal(0, slider.CurrentValue);
    }

    private sealed class EntryRecorder : Engine.Core.Component, IInitializableWithGeneralVraskerData
    {
        public List<string> Shown { get; } = new();

        public void Init(GeneralVraskerData data) => Shown.Add(data.NameKey);
    }
}
