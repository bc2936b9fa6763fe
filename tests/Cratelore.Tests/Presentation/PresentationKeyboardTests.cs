/*
 * Plays two free box openings from the keyboard alone and checks that the keys reach only the
 * presentation. While it runs nothing may hold focus or draw a focus ring, and the player's record
 * must stay as it was just after the press. Once it ends, focus must be back on the box's button.
 */
using Cratelore.Tests.Keyboard;
using Cratelore.Tests.MainMenu;
using Engine.Input;
using Engine.Randomness;
using Engine.UI;

namespace Cratelore.Tests.Presentation;

public sealed class PresentationKeyboardTests
{
    private const string Entry = PresentationDriver.Windows + "/EntryWindow";

    [Fact]
    public void FromTheKeyboardAPresentationTakesEveryKeyAsAStepAndNeitherMinesNorFocusesNorPressesTheMenuBelow()
    {
        using var random = GlobalRandom.Use(new XorShiftRandom(16));
        using var run = new MenuRun();
        run.Welcome();
        for (var opening = 0; opening < 2; opening++)
        {
            run.EnterOn("FreeBoxButton");
            Assert.True(run.IsPresenting());
            // The Enter that pressed the box's button is not also the tap that bursts the box open.
            Assert.True(run.Object(Entry).ActiveSelf);
            Assert.Contains(run.Get<Cratelore.Boxes.UI.EntryWindow>(Entry), run.Get<Cratelore.Global.UI.WindowsCloser>("Canvas/Windows").OpenedWindows);
            // Taken after the press, so what the opening itself granted is already included and a
            // later difference would come from the keys.
            var record = Record(run);

            Key[] keys = [Key.Tab, Key.Space, Key.Right, Key.Escape, Key.Enter, Key.Down, Key.Space];
            for (var press = 0; run.IsPresenting(); press++)
            {
                Assert.True(press < 300, "The keys did not bring the presentation to its end.");
                // The seven keys repeat in a circle, so press 7 is Tab again.
                run.Key(keys[press % keys.Length]);
                // The key that ends the presentation also gives focus back to the button, so the
                // null checks below would fail on it.
                if (!run.IsPresenting()) break;
                Assert.Null(run.Focused());
                Assert.Null(KeyboardFocus.For(run.Scene).RingBounds);
                run.Host.StepSeconds(0.1f);
            }

            Assert.Equal(record, Record(run));
            // The focus comes back to the box's button, so Enter opens the next box.
            Assert.Equal("FreeBoxButton", run.Focused());
        }

        run.Key(Key.Space);
        Assert.True(run.IsPresenting(), "Space on the focused box button did not open it.");
    }

    /// <summary>
    /// Tuples compare by value, so one comparison covers all five figures.
    /// </summary>
    private static (int Coins, int Gems, int Trophies, int Tokens, int Vraskers) Record(MenuRun run) =>
        (run.Player.Coins, run.Player.Gems, run.Player.SelectedVrasker.ActualTrophiesAmount, run.Player.Pass.PassTokens, run.Player.UnlockedVraskers.Count);
}
