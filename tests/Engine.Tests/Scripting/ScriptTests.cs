/*
 * Checks the script parser and the running of parsed commands against a scene. Parser tests feed
 * text in and look at the commands or the error message. Running tests go either through a
 * headless host, which drives the frames itself, or through a ScriptRunner whose BeforeFrame is
 * called ahead of each scene step. CountingButton shows how often a press arrived.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Scripting;

namespace Engine.Tests.Scripting;

public class ScriptTests
{
    [Theory]
    [InlineData("jump 3", "run.txt:2: unknown command \"jump\"")]
    [InlineData("tap 10", "run.txt:2: tap needs two numbers")]
    [InlineData("key Banana", "run.txt:2: \"Banana\" is not a key name")]
    [InlineData("wait -1", "run.txt:2: wait needs a number of seconds")]
    [InlineData("focus maybe", "run.txt:2: focus needs lose or gain")]
    [InlineData("frames 0", "run.txt:2: frames needs a whole number")]
    public void BadLinesAreReportedWithFileAndLine(string line, string expected)
    {
        // The comment line in front puts the bad line second, so the expected number 2 shows that
        // comment lines are counted too.
        var error = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse("# comment\n" + line, "run.txt"));
        Assert.StartsWith(expected, error.Message);
    }

    [Theory]
    [InlineData("\uFEFFpress A\nwait 1\nquit")]
    [InlineData("press A\r\nwait 1\r\nquit\r\n")]
    [InlineData("press A\rwait 1\rquit")]
    [InlineData("\uFEFFpress A\r\rwait 1\n\r\nquit")]
    public void AByteOrderMarkAndAnyLineEndReadTheSame(string text)
    {
        var commands = ScriptParser.Parse(text, "s");

        Assert.Equal(new[] { ScriptCommandKind.Press, ScriptCommandKind.Wait, ScriptCommandKind.Quit }, commands.Select(c => c.Kind));
        Assert.Equal("A", commands[0].Text);
    }

    [Fact]
    public void AHugeBadLineIsQuotedShort()
    {
        var line = "jump " + new string('x', 10_000_000);

        var error = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse(line, "run.txt"));

        // The message gives the full length, 5 + 10,000,000 characters, but must not carry the
        // line itself.
        Assert.InRange(error.Message.Length, 1, 600);
        Assert.Contains("(10000005 characters)", error.Message);
    }

    private sealed class CountingButton : Component, IPressable
    {
        public int Presses { get; private set; }

        public bool Press()
        {
            Presses++;
            return true;
        }
    }

    [Fact]
    public void ScriptPressesTapsWaitsAndQuitsThroughTheHost()
    {
        using var capture = Log.Capture(out var log);
        using var host = HeadlessHost.Create(Path.GetTempPath());
        var button = host.Scene.CreateObject("Menu").CreateChild("Play").AddComponent<CountingButton>();
        var focus = new List<bool>();
        var quits = 0;
        host.Application.FocusChanged += focus.Add;
        host.Application.QuitRequested += () => quits++;
        host.UseScript(ScriptParser.Parse("press Menu/Play\npress Play\ntap 5 6\nwait 0.5\nfocus lose\npress Nothing\nquit\npress Play", "s"));
        host.Start();

        var frames = host.RunScript(1000);
        host.Quit();

        Assert.Equal(2, button.Presses);
        Assert.Equal(new[] { false }, focus);
        Assert.InRange(frames, 33, 40);
        // The script's quit and the host's Quit both ask to end, yet the event is raised once.
        Assert.Equal(1, quits);
        Assert.Contains("Script line 6: no object named \"Nothing\".", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void AScriptPlaysOnIntoAReplacingSceneWithItsWaitKeepingTheTimeLeft()
    {
        var input = new InputState();
        var application = new ApplicationServices(Path.GetTempPath(), SystemLanguage.English);
        var first = new Scene(input, application);
        first.Start();
        var runner = new ScriptRunner(ScriptParser.Parse("wait 1\npress Play", "s"), first, input, application);
        for (var i = 0; i < 30; i++)
        {
            runner.BeforeFrame();
            first.Step(1f / 60);
        }

        var second = new Scene(input, application);
        var button = second.CreateObject("Play").AddComponent<CountingButton>();
        second.Start();
        // Puts the second scene's clock far from the first's, so a wait measured against an
        // absolute scene time would end at the wrong moment.
        second.Step(5f);
        runner.UseScene(second);
        var frames = 0;
        while (button.Presses == 0 && frames < 100)
        {
            runner.BeforeFrame();
            second.Step(1f / 60);
            frames++;
        }

        Assert.Equal(1, button.Presses);
        // The first scene used 30 frames, or 0.5 s, of the 1 s wait, so about 30 are left; a wait
        // begun anew would take about 60.
        Assert.InRange(frames, 29, 33);
        first.End();
        second.End();
    }
}
