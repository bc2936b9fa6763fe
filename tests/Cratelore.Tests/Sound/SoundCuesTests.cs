using Cratelore.Composition;
using Cratelore.Sound;
using Cratelore.Tests.MainMenu;
using Cratelore.Tests.Support;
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
        _run.Press("Canvas/Menu/" + MiningButtonBuilder.MiningButtonName);
        Assert.Equal(["PickStrike"], _device.Played);
        _run.Settle();
        var clinks = _device.Played.Count(c => c == "CoinsLand");
        Assert.InRange(clinks, 1, _run.Assets.CoinsVisualizer.Settings.CoinsOverTime);
    }

    [Fact]
    public void OtherButtonsClick()
    {
        _run.Press("Canvas/Menu/" + CollectionButtonBuilder.VraskersButtonName);
        Assert.Equal(["ButtonPress"], _device.Played);
    }

    [Fact]
    public void RankUpAndPassLevelUpSoundOnlyWhenTheyGoUp()
    {
        var vrasker = _run.Player.SelectedVrasker;
        vrasker.ActualTrophiesAmount = 5;
        vrasker.ActualTrophiesAmount = 12;
        vrasker.ActualTrophiesAmount = 3;
        vrasker.ActualTrophiesAmount = 14;
        _run.Player.Pass = new PassInfo(0, _run.Player.Pass.PassLevel + 1);
        _run.Player.Pass = new PassInfo(0, 1);
        Assert.Equal(["RankUp", "PassLevelUp"], _device.Played);
    }
}
