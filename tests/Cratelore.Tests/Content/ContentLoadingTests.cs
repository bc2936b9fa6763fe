/*
 * Loads the game's whole content and builds its layouts, treating a warning as a failure just like
 * an error. The asset test goes through the names known to the database; the layout test builds
 * the layouts in an empty scene and then looks for ones that nothing names. In both, the log
 * capture opens before the work it watches.
 */
using Cratelore.Composition;
using Engine.Assets;
using Engine.Diagnostics;

namespace Cratelore.Tests.Content;

/// <summary>The authored content as the game reads it: every asset, without a fault or a correction.</summary>
public sealed class ContentLoadingTests
{
    [Fact]
    public void EveryAssetLoadsWithoutAnErrorOrACorrection()
    {
        var assets = GameContent.Open();
        var failures = new List<string>();
        using var log = Log.Capture(out var sink, LogLevel.Warning);

        foreach (var name in assets.AssetNames.Order(StringComparer.Ordinal))
        {
            try
            {
                assets.Load(name);
            }
            catch (AssetLoadException e)
            {
                // Failures are collected instead of ending the loop, so one run reports all broken
                // assets.
                failures.Add(e.Message);
            }
        }

        Assert.Empty(failures);
        Assert.Empty(sink.Entries.Select(e => $"{e.Level}: {e.Message}"));
        // Without this, an empty or wrong content folder would pass, as there would be nothing to
        // fail.
        Assert.NotEmpty(assets.AssetNames);
    }

    [Fact]
    public void EveryLayoutBuildsWithoutAWarningAndIsUsed()
    {
        var assets = new MainSceneAssets(GameContent.Open());
        using var log = Log.Capture(out var sink, LogLevel.Warning);

        assets.Layouts.CheckAll(new Engine.Core.Scene());

        Assert.Empty(sink.Entries.Select(e => $"{e.Level}: {e.Message}"));
        // Names come from two sources: references inside layout files, matched only when written
        // as "layout": "Name" with one space and plain letters, and the names used from code,
        // listed by hand. A new layout opened only from code must be added to this list.
        var named = Directory.EnumerateFiles(Path.Combine(assets.Layouts.Assets.ContentRoot, AssetDatabase.LayoutsFolder), "*.json", SearchOption.AllDirectories)
            .SelectMany(f => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(f), "\"layout\": \"([A-Za-z]+)\"").Select(m => m.Groups[1].Value))
            .Append(MainSceneLayout.CanvasLayout).Append(SaveProblemBannerBuilder.BannerName).Append(EntryWindowBuilder.WindowName)
            .Append(VraskerUnlockWindowBuilder.WindowName).Append(PowerPointsWindowBuilder.WindowName)
            .Append(ResourceWindowBuilder.LayoutName).Append(ResultsWindowBuilder.WindowName)
            .Append(RemainingItemsCountersBuilder.LayoutName).Append(PresentationBuilder.LayerName)
            .Append(PresentationSampleScene.LayoutName).Append(BoxOddsWindowBuilder.WindowName)
            .Append(TrophyRoadWindowBuilder.WindowName).Append(TrophyRoadWindowBuilder.StepLayout)
            .Append(PassWindowBuilder.WindowName).Append(PassWindowBuilder.LevelLayout)
            .Concat(["UnlockedVraskerResultPanel", "PowerPointsResultPanel", "CoinsResultPanel", "GemsResultPanel"]);
        // Checks one direction only: a layout nobody names is reported, while a listed name
        // without a layout is not.
        Assert.Empty(assets.Layouts.LayoutNames.Except(named));
    }
}
