using System.Numerics;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Tests.MainMenu;

/// <summary>The main menu in windows of other shapes than the portrait it is drawn for.</summary>
public sealed class MenuLayoutTests
{
    private static readonly string[] Areas =
    [
        "Canvas/Menu/TopBar", "Canvas/Menu/RankCounter", "Canvas/Menu/PassPanel", "Canvas/Menu/VraskerModel",
        "Canvas/Menu/BoxButtons", "Canvas/Menu/VraskersButton", "Canvas/Menu/MiningButton",
    ];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1200)]
    [InlineData(1080, 2400)]
    [InlineData(1200, 1600)]
    [InlineData(1600, 900)]
    public void EveryAreaStaysWholeOnScreenAndApartFromTheOthers(int width, int height)
    {
        using var run = new MenuRun();
        var ui = UISystem.For(run.Scene);
        ui.ScreenSize = new Vector2(width, height);
        run.Host.Step();
        ui.Prepare();

        var screen = new Rect(-0.5f, -0.5f, width + 1, height + 1);
        var bounds = Areas.Select(path => (path, rect: run.Get<RectTransform>(path).WorldBounds)).ToArray();
        foreach (var (path, rect) in bounds)
        {
            Assert.True(screen.Contains(rect.Min) && screen.Contains(rect.Max), $"\"{path}\" at {rect} leaves the {width} × {height} window.");
        }

        for (var i = 0; i < bounds.Length; i++)
        {
            for (var j = i + 1; j < bounds.Length; j++)
            {
                var overlap = bounds[i].rect.Intersect(bounds[j].rect);
                Assert.True(overlap.Width <= 0.5f || overlap.Height <= 0.5f, $"\"{bounds[i].path}\" and \"{bounds[j].path}\" overlap in the {width} × {height} window.");
            }
        }
    }
}
