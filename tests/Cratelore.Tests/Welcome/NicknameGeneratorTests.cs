/*
 * Checks the nicknames of NicknameGenerator against a scripted random source, so each expected
 * digit is known in advance.
 */
using Cratelore.Welcome;
using Engine.Core;
using Engine.Randomness;
using Engine.UI;

namespace Cratelore.Tests.Welcome;

public sealed class NicknameGeneratorTests
{
    [Fact]
    public void EachActivationDrawsSixDigitsOneByOneKeepingLeadingZerosAndShowsThem()
    {
        // Twelve values cover two activations of six draws: 0 0 7 1 9 3 gives "username007193" and
        // 5 5 5 5 5 0 gives "username555550". A repeated read of Nickname that drew again would
        // shift the second result.
        using var random = GlobalRandom.Use(new ScriptedRandom(0, 0, 7, 1, 9, 3, 5, 5, 5, 5, 5, 0));
        using var scene = new Scene();
        var o = scene.CreateObject("Generator", active: false);
        var label = o.AddComponent<TextLabel>();
        var generator = o.AddComponent<NicknameGenerator>();
        // Set while the object is still inactive, because activation writes the nickname into this
        // label.
        generator._generatedNicknameHolder = label;
        scene.Start();

        o.SetActive(true);
        Assert.Equal("username007193", generator.Nickname);
        Assert.Equal("username007193", label.Text);
        Assert.Equal("username007193", generator.Nickname);

        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal(("username555550", "username555550"), (generator.Nickname, label.Text));
    }

    [Fact]
    public void ANicknameAskedForBeforeTheFirstActivationIsGeneratedThen()
    {
        using var random = GlobalRandom.Use(new ScriptedRandom(9, 9, 9, 9, 9, 9));
        using var scene = new Scene();
        var generator = scene.CreateObject("Generator", active: false).AddComponent<NicknameGenerator>();
        scene.Start();

        Assert.Equal("username999999", generator.Nickname);
    }
}
