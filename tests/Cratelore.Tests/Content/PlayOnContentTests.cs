using Cratelore.Desktop;
using Cratelore.Tests.Support;

namespace Cratelore.Tests.Content;

/// <summary>The game itself, headless, on its own content: the scene builds and plays without a complaint in its log.</summary>
public sealed class PlayOnContentTests
{
    [Fact]
    public void MiningAndOpeningEveryBoxLogsNoWarningOrError()
    {
        using var data = new TempDirectory();
        var script = Path.Combine(data.Path, "play.txt");
        // Enough to pay for every box, and few enough presses to stay short of the first pass box and trophy-road
        // Vrasker, whose presentations would refuse the next press.
        new Cratelore.Global.SavingSystem.SaveFileStore(data.Path).Save(new Cratelore.Global.SavingSystem.PlayerData { Coins = 5000, Gems = 500 });
        var presses = Enumerable.Repeat("press MiningButton", 150);
        // Each opening is tapped through with Space: the menu takes no press while its presentation runs.
        var tapThrough = Enumerable.Repeat(new[] { "key Space", "wait 0.5" }, 40).SelectMany(step => step).ToArray();
        var boxes = Enumerable.Repeat(new[] { "press FreeBoxButton", "press CoinsBoxButton", "press GemsBoxButton" }, 3)
            .SelectMany(b => b).SelectMany(press => tapThrough.Prepend(press));
        File.WriteAllLines(script, presses.Concat(boxes).Append("quit"));
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = GameLauncher.Run(new[] { "--headless", "--seed", "7", "--content", GameContent.Root, "--data-dir", data.Path, "--script", script, "--print-state" }, output, errors);

        Assert.True(code == 0, errors.ToString());
        var complaints = File.ReadLines(Path.Combine(data.Path, "cratelore.log"))
            .Where(line => line.StartsWith("[warning]") || line.StartsWith("[error]"));
        Assert.Empty(complaints);
        Assert.Contains("unlocked: ", output.ToString());
    }
}
