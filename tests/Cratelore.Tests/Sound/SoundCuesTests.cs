/*
 * Drives the running menu and checks which sound cues reach the audio device, and in which order.
 * The constructor installs a recording device, starts a MenuRun and empties the record, so each
 * test sees just the sounds its own actions cause. Tests then press buttons or change the player's
 * data and compare Played with the expected names.
 */
using Cratelore.Composition;
using Cratelore.Sound;
using Cratelore.Tests.MainMenu;
using Cratelore.Tests.Support;
using Cratelore.Tests.VraskersUI;
using Cratelore.VraskPass;
using Engine.Audio;

namespace Cratelore.Tests.Sound;

public sealed class SoundCuesTests : IDisposable
{
    private readonly RecordingAudioDevice _device = new();
    private readonly IDisposable _output;
    private readonly MenuRun _run;

    public SoundCuesTests()
    {
        // The device is installed before the menu is created and removed after it, so the menu's
        // whole life plays into the recording.
        _output = AudioOutput.Use(_device);
        _run = new MenuRun();
        _device.Played.Clear();
    }

    public void Dispose()
    {
        _run.Dispose();
        _output.Dispose();
    }

    [Fact]
    public void MiningStrikesInsteadOfClickingAndItsCoinsClinkAsTheyLandAFewAtATime()
    {
        _run.Press("Canvas/Menu/MiningButton");
        Assert.Equal(["PickStrike"], _device.Played);
        _run.Settle();
        // The number of clinks depends on how the coins land, so only a range is checked: at least
        // one, and no more than the CoinsOverTime setting.
        var clinks = _device.Played.Count(c => c == "CoinsLand");
        Assert.InRange(clinks, 1, _run.Assets.CoinsVisualizer.Settings.CoinsOverTime);
    }

    [Fact]
    public void OtherButtonsClick()
    {
        _run.Press("Canvas/Menu/VraskersButton");
        Assert.Equal(["ButtonPress"], _device.Played);
    }

    /// <summary>
    /// With 10 power points, 20 coins pay for the upgrade and 19 do not. The upgrade sound is
    /// expected before the click, because the lists are compared in order.
    /// </summary>
    [Theory]
    [InlineData(20, "Upgrade,ButtonPress")]
    [InlineData(19, "ButtonPress")]
    public void AnUpgradeSoundsOnlyWhenItHappens(int coins, string heard)
    {
        _run.Player.Coins = coins;
        _run.Player.SelectedVrasker.PowerPoints = 10;
        _run.OpenVrasker("QuennaName");
        _run.Host.StepSeconds(0.2f);
        _device.Played.Clear();
        _run.Press(VraskerScreens.UpgradeButton);
        Assert.Equal(heard.Split(','), _device.Played);
    }

    [Fact]
    public void RankUpAndPassLevelUpSoundOnlyWhenTheyGoUp()
    {
        var vrasker = _run.Player.SelectedVrasker;
        vrasker.ActualTrophiesAmount = 5;
        vrasker.ActualTrophiesAmount = 12;
        // One RankUp is expected from all four changes, so falling to 3 and climbing to 14 must
        // not sound a rank again.
        vrasker.ActualTrophiesAmount = 3;
        vrasker.ActualTrophiesAmount = 14;
        _run.Player.Pass = new PassInfo(0, _run.Player.Pass.PassLevel + 1);
        _run.Player.Pass = new PassInfo(0, 1);
        Assert.Equal(["RankUp", "PassLevelUp"], _device.Played);
    }
}
